/*
 * Checks that a pool of game objects hands a used copy out again looking exactly like its
 * template, with no tween or coroutine of the last use still acting on it. Template builds a small
 * object tree, and Look writes its visible state as one string, so before and after can be
 * compared in a single step. Time passes only when a test steps the driver, which is how leftovers
 * would show themselves. The second test covers prewarming, the order among siblings and a copy
 * returned twice.
 */
using System.Collections;
using System.Numerics;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Core;

[Collection("Engine")]
public sealed class GameObjectPoolTests : IDisposable
{
    private readonly TestDriver _driver = new(0.1);

    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// Counts how often its routine is resumed. The routine has no end of its own, so the count
    /// only stands still if something else stops it.
    /// </summary>
    private sealed class Ticker : MonoBehaviour
    {
        public int Ticks;

        public IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    // A template like a pickup: a root with a picture child and a badge that starts hidden.
    private static GameObject Template()
    {
        var root = new GameObject("pickup");
        root.transform.localPosition = new Vector3(10, 20, 0);
        root.transform.sizeDelta = new Vector2(120, 80);
        root.AddComponent<Ticker>();
        var picture = new GameObject("picture").AddComponent<Image>();
        // The order of attachment matters: Look finds the picture as child 0 and the badge as
        // child 1.
        picture.transform.SetParent(root.transform, false);
        picture.color = new Color(1, 0.5f, 0.25f, 1);
        picture.fillAmount = 0.75f;
        var badge = new GameObject("badge").AddComponent<Text>();
        badge.transform.SetParent(root.transform, false);
        badge.text = "x2";
        // Hidden on purpose, so that a pool which simply switched on all children would be caught.
        badge.gameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Only what is written into this string is compared, so a further property the pool should
    /// restore has to be added here to be tested. A missing sprite prints as nothing, and the
    /// invariant format keeps the text the same on any machine.
    /// </summary>
    private static string Look(GameObject go)
    {
        var t = go.transform;
        var picture = t.GetChild(0).GetComponent<Image>()!;
        var badge = t.GetChild(1).GetComponent<Text>()!;
        return FormattableString.Invariant(
            $"{t.localPosition} {t.localEulerAngles} {t.localScale} {t.sizeDelta} | {picture.transform.localPosition} {picture.color} {picture.sprite?.name} {picture.fillAmount} {picture.enabled} | {badge.gameObject.activeSelf} {badge.text} {badge.color} | {go.GetComponent<Ticker>()!.enabled}");
    }

    /// <summary>
    /// These texts are also the switch labels in the test. One that matches no label falls through
    /// to the default, which is the coroutine case, so both places must change together.
    /// </summary>
    public static TheoryData<string> Uses => new()
    {
        "moved, turned, scaled and resized",
        "picture recoloured, given a sprite, emptied and switched off",
        "badge shown and rewritten",
        "fading and growing when handed back",
        "its routine running",
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void A_copy_handed_back_comes_out_again_as_the_template_has_it(string use)
    {
        var template = Template();
        // Taken from the template itself, so the copy is measured against its source and not
        // against its own first state.
        var fresh = Look(template);
        var pool = new GameObjectPool(template, null);
        var copy = pool.Take();
        var picture = copy.transform.GetChild(0).GetComponent<Image>()!;
        var badge = copy.transform.GetChild(1).GetComponent<Text>()!;
        var ticker = copy.GetComponent<Ticker>()!;
        switch (use)
        {
            case "moved, turned, scaled and resized":
                copy.transform.localPosition = new Vector3(-300, 5, 1);
                copy.transform.localEulerAngles = new Vector3(0, 0, 90);
                copy.transform.localScale = new Vector3(2, 2, 1);
                copy.transform.sizeDelta = new Vector2(1, 1);
                picture.transform.localPosition = new Vector3(4, 4, 0);
                break;
            case "picture recoloured, given a sprite, emptied and switched off":
                picture.color = new Color(0, 0, 1, 0.2f);
                picture.sprite = Sprite.Create(new Texture2D(2, 2), "other");
                picture.fillAmount = 0f;
                picture.enabled = false;
                ticker.enabled = false;
                break;
            case "badge shown and rewritten":
                badge.gameObject.SetActive(true);
                badge.text = "x9";
                badge.color = new Color(1, 0, 0, 1);
                break;
            case "fading and growing when handed back":
                // Both tweens last a second and are handed back while still under way, so the pool
                // has to end them as well as undo what they did so far.
                Tweens.Fade(picture, 0f, 1f);
                Tweens.ScaleLocal(copy.transform, new Vector3(3, 3, 3), 1f);
                _driver.Step(3);
                break;
            default:
                ticker.StartCoroutine(ticker.Tick());
                _driver.Step(2);
                break;
        }
        // A running routine changes nothing that Look records, so this case proves itself by the
        // tick count. In the other cases the look must differ, or the later comparison would prove
        // nothing.
        if (use == "its routine running") Assert.True(ticker.Ticks > 0);
        else Assert.NotEqual(fresh, Look(copy));
        pool.Return(copy);
        Assert.False(copy.activeSelf);
        // The count is taken after Return and must stay the same while the copy is parked and
        // after it is taken out again.
        var ticks = ticker.Ticks;
        _driver.Step(5);
        Assert.Equal(ticks, ticker.Ticks);

        var again = pool.Take();
        Assert.Same(copy, again);
        Assert.Equal(1, pool.Created);
        Assert.True(again.activeSelf);
        Assert.Equal(fresh, Look(again));
        // Stepping once more with the copy active would bring out a tween or routine that had
        // merely paused while it was inactive.
        _driver.Step(5);
        // nothing of the last use moves it any more
        Assert.Equal(fresh, Look(again));
        Assert.Equal(ticks, ticker.Ticks);
        Assert.Equal(0, EngineRuntime.TweenCount);
    }

    [Fact]
    public void Prewarmed_copies_are_parked_and_handed_out_before_any_new_one_and_last_among_their_siblings()
    {
        var parent = new GameObject("layer").transform;
        var pool = new GameObjectPool(Template(), parent);
        pool.Prewarm(3);
        Assert.Equal(3, pool.Created);
        Assert.Equal(3, pool.Free);
        // Parked copies stay children of the parent, which has no others here, so they are
        // children 0 to 2.
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(parent.GetChild(i).gameObject.activeSelf));
        var taken = Enumerable.Range(0, 3).Select(_ => pool.Take()).ToList();
        Assert.Equal(3, pool.Created);
        // Three distinct objects show that no parked copy was handed out twice.
        Assert.Equal(3, taken.Distinct().Count());
        pool.Return(taken[2]);
        // Parking it twice would let two later calls of Take share one object.
        pool.Return(taken[2]); // twice: still parked once
        Assert.Equal(1, pool.Free);
        var again = pool.Take();
        // drawn in front of the others, like a fresh copy
        Assert.Same(again, parent.GetChild(parent.childCount - 1).gameObject);
        Assert.Same(taken[2], again);
        // The only parked copy is out again, so this Take has to create the fourth.
        Assert.NotSame(again, pool.Take());
        Assert.Equal(4, pool.Created);
    }
}
