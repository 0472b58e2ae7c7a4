/*
 * Checks that Helper.SetTextures repaints body materials on the given model and its children, and
 * leaves other materials alone. The engine runtime is reset before and after each test, so objects
 * made here do not reach the next one.
 */
using StyleShowdown.Engine;
using StyleShowdown.Engine.Testing;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.State;

[Collection("Engine")]
public sealed class HelperTests : IDisposable
{
    public HelperTests() => GameRuntime.Reset();

    public void Dispose() => GameRuntime.Reset();

    [Fact]
    public void Only_body_materials_of_the_model_are_repainted()
    {
        var old = new Texture2D(1, 1);
        var chosen = new Texture2D(2, 2);
        var model = new GameObject("model");
        var body = new Material("Girl_Body_Mat") { mainTexture = old };
        var hair = new Material("Hair") { mainTexture = old };
        model.AddComponent<MeshRenderer>().materials = [hair, body];
        var arm = new GameObject("arm");
        arm.transform.SetParent(model.transform);
        var armBody = new Material("_Body") { mainTexture = old };
        arm.AddComponent<MeshRenderer>().material = armBody;
        // Other_Body contains _Body just as the two repainted names do, so only its place outside
        // the model's hierarchy can keep it from being painted.
        var other = new GameObject("other");
        var elsewhere = new Material("Other_Body") { mainTexture = old };
        other.AddComponent<MeshRenderer>().material = elsewhere;

        Helper.SetTextures(model, chosen);

        Assert.Same(chosen, body.mainTexture);
        Assert.Same(chosen, armBody.mainTexture);
        Assert.Same(old, hair.mainTexture);
        Assert.Same(old, elsewhere.mainTexture);

        var empty = new GameObject("empty");
        Helper.SetTextures(empty, chosen); // nothing to paint, nothing happens
    }
}
