/*
 * Checks that runway items handed out again by the pool cannot be told from new copies. One theory
 * wears an item out, parks it, takes it again and compares its Look with that of a fresh instance.
 * The other plays the same seeded run with and without the pool and compares the recordings frame
 * by frame. Both compare text, and both check that the pool made no further objects along the way.
 */
using System.Globalization;
using System.Numerics;
using StyleShowdown.Engine;
using StyleShowdown.Game.Effects;
using StyleShowdown.Game.LevelPlay;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.LevelPlay;

[Collection("Engine")]
public sealed class RunwayPoolTests : RunwayTestContext, IClassFixture<RunwayArtFolder>
{
    public RunwayPoolTests(RunwayArtFolder art) : base(art) => GiveConsent();

    private GameObject Template(string name)
    {
        var run = Run;
        var spawner = run.spawner!;
        // OutfitPiece has no arm of its own: any name not listed here yields the outfit template.
        return name switch
        {
            "Drone" => spawner.robotTemplates[0]!,
            "Scooter" => spawner.vehicleTemplates[0]!,
            "Puppy" => spawner.animalTemplates[0]!,
            "Star" => run.starTemplate!,
            "Coin" => run.coinTemplate!,
            _ => run.outfitTemplate!,
        };
    }

    // What a player could see of an item, and what the run reads of it, node by node.
    private static List<string> Look(GameObject go)
    {
        var lines = new List<string>();
        // Goes depth first and puts the path in front of each line, so a difference names the node
        // it is on. Child order counts too, as the lists are compared in sequence.
        void Walk(GameObject node, string path)
        {
            var t = node.transform;
            lines.Add(FormattableString.Invariant($"{path} active={node.activeSelf} at={t.localPosition} turn={t.localEulerAngles} scale={t.localScale} size={t.sizeDelta} tweening={Tweens.IsTweening(node)}"));
            foreach (var c in node.GetComponents<Component>())
            {
                // Only these four component kinds are written out. State held in another kind goes
                // unnoticed by the comparison until it gets a case here.
                switch (c)
                {
                    case Image image: lines.Add($"{path} image {image.sprite?.name} {image.color} {image.enabled}"); break;
                    case RunwayItem item: lines.Add(FormattableString.Invariant($"{path} item {item.kind} lane={item.lane} speed={item.ownSpeed} half={item.halfLength} hit={item.hit} done={item.done}")); break;
                    case ObjectRotator spin: lines.Add(FormattableString.Invariant($"{path} spin {spin.rotateDegree}")); break;
                    case AnimationPlayer anim: lines.Add(FormattableString.Invariant($"{path} cycle {anim.CyclePosition}")); break;
                }
            }
            for (var i = 0; i < t.childCount; i++) Walk(t.GetChild(i).gameObject, path + "/" + t.GetChild(i).name);
        }
        Walk(go, go.name);
        return lines;
    }

    /// <summary>
    /// The second text selects the branch in the test's switch, by its start or as a whole. A text
    /// that matches no case runs the default branch, so wording must be changed in both places.
    /// </summary>
    public static TheoryData<string, string> Uses => new()
    {
        { "Drone", "bumped, parked mid-flight" },
        { "Puppy", "bumped, flown off to the end" },
        { "Star", "picked up, parked mid-grow" },
        { "Coin", "picked up, parked by its own tween" },
        { "OutfitPiece", "given another piece's picture, faded at the end of the show" },
        { "Scooter", "driven in another lane, shrunk and tinted" },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void A_reused_item_comes_back_as_a_fresh_copy_whatever_its_last_use_left(string template, string use)
    {
        StartRunway(0);
        Driver.Click("Let's go!");
        var run = Run;
        var pool = run.Pool!;
        var original = Template(template);
        // The count is taken before the first Take. Finding it unchanged at the end shows that
        // both takes were served from objects the pool already had.
        var made = pool.Created;
        var copy = pool.Take(original, run.itemLayer);
        var item = copy.GetComponent<RunwayItem>()!;
        var picture = copy.GetComponentInChildren<Image>()!;
        Driver.Step(20); // the picture bobs, pulses or spins a while

        switch (use)
        {
            case var u when u.StartsWith("bumped", StringComparison.Ordinal):
                item.hit = true;
                pool.FlyOff(item, copy.transform.localPosition + new Vector3(420, 260, 0), new Vector3(0, 0, -200));
                // Ten frames stop the flight halfway, and forty let it run out. Only the use whose
                // text finishes with "end" gets the longer time.
                Driver.Step(u.EndsWith("end", StringComparison.Ordinal) ? 40 : 10);
                break;
            case "picked up, parked mid-grow":
                item.done = true;
                pool.PickUp(item);
                Driver.Step(5);
                break;
            case "picked up, parked by its own tween":
                item.done = true;
                pool.PickUp(item);
                // Thirty frames are enough for the pick-up tween to finish and park the item by
                // itself. The case above stops after five, with the tween still running.
                Driver.Step(30);
                Assert.False(copy.activeSelf);
                break;
            case "given another piece's picture, faded at the end of the show":
                picture.sprite = run.outfitSprites[^1];
                pool.FadeOut(item);
                Driver.Step(12);
                break;
            default:
                item.lane = 2;
                item.ownSpeed = 120;
                copy.transform.localPosition = new Vector3(180, -300, 0);
                copy.transform.localScale = new Vector3(0.5f, 0.5f, 1);
                picture.color = new Color(1, 0, 0, 0.5f);
                Driver.Step(3);
                break;
        }
        // Guards the test itself: if the use had left no trace, the comparison at the end would
        // prove nothing.
        Assert.NotEqual(FreshLook(original), Look(copy));
        // An item whose tween has ended may be parked already, and it must not be parked a second
        // time.
        if (copy.activeSelf) pool.Park(copy);

        var again = pool.Take(original, run.itemLayer);
        // The rest of the test needs the very object that was used, so the pool has to hand back
        // the copy just parked.
        Assert.Same(copy, again);
        Assert.Equal(made, pool.Created);
        Assert.Equal(FreshLook(original), Look(again));
    }

    /// <summary>
    /// The fresh copy gets the same parent as pooled items, so local values are comparable. It is
    /// destroyed at once, so that it does not stay in the item layer.
    /// </summary>
    private List<string> FreshLook(GameObject template)
    {
        var fresh = EngineObject.Instantiate(template, Run.itemLayer);
        var look = Look(fresh);
        EngineObject.DestroyImmediate(fresh);
        return look;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void Reused_items_make_the_same_run_as_fresh_copies_for_a_seed(int level)
    {
        // The null pool afterwards proves that the switch took effect, so the two recordings
        // really come from different ways of making items.
        var fresh = PlayRecorded(level, reuse: false);
        Assert.Null(Run.Pool);
        var reused = PlayRecorded(level, reuse: true);
        Assert.Equal(fresh.Count, reused.Count);
        // Comparing frame by frame gives a message with the first differing frame and both of its
        // states.
        for (var i = 0; i < fresh.Count; i++) Assert.True(fresh[i] == reused[i], $"frame {i}: {fresh[i]} / {reused[i]}");
    }

    // The track frame by frame (what lies where, the counts and hearts), piloted through the on-screen controls.
    private List<string> PlayRecorded(int level, bool reuse)
    {
        // Both recordings start from the same seed and empty preferences, so the way items are
        // made is the only intended difference.
        StyleShowdown.Engine.Randomness.Random.InitState(77);
        PlayerPrefs.DeleteAll();
        GiveConsent();
        GameManager.Instance.selectedLevel = level;
        Start("MyGamePlay");
        // The flag has to be set between opening the scene and its first step. StartRunway takes
        // that step itself, so the scene is opened by hand here.
        foreach (var r in EngineObject.FindObjectsOfType<RunwayRush>(includeInactive: true)) r.reuseItems = reuse;
        Driver.Step();
        Driver.Click("Let's go!");
        var spawned = 0;
        var run = Run;
        run.spawner!.Spawned += _ => spawned++;
        var frames = new List<string>();
        // Without a pool this is null, and the check at the end then compares null with null.
        var filled = run.Pool?.Created;
        var coins = SaveData.Instance.Coins;
        // Records at most 1200 pilot steps, or fewer if the show ends sooner.
        for (var f = 0; f < 60 * 20 && !run.ended; f++)
        {
            PilotStep();
            var track = string.Join(" ", run.Items.Select(i => FormattableString.Invariant($"{i.kind}@{i.lane}:{i.transform.localPosition.Y:F1}{(i.hit ? "!" : "")}")));
            var state = GameManager.Instance;
            // Coins are recorded as the gain since the start, so a balance carried over from the
            // first recording does not make the second one differ.
            frames.Add(string.Create(CultureInfo.InvariantCulture, $"{run.lane} {run.livesLeft} {state.objectivesAchieved} {state.totalKills} {SaveData.Instance.Coins - coins} | {track}"));
        }
        Assert.True(spawned > 3, "the run spawned obstacles");
        // the pool filled at the start is enough for the whole run
        Assert.Equal(filled, run.Pool?.Created);
        return frames;
    }
}
