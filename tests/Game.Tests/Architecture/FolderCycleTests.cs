using ArchUnitNET.Domain;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.Slices.SliceRuleDefinition;

namespace StyleShowdown.Game.Tests.Architecture;

/// <summary>Keeps the game's folders layered: no folder uses one that uses it back.</summary>
public class FolderCycleTests
{
    private static readonly ArchUnitNET.Domain.Architecture Game =
        new ArchLoader().LoadAssemblies(typeof(GameSettings).Assembly).Build();

    [Fact]
    public void FoldersOfTheGameHaveNoCycles()
    {
        Slices().Matching("StyleShowdown.Game.(*)..").Should().BeFreeOfCycles().Check(Game);
    }
}
