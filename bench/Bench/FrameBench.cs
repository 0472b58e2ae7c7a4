/*
 * Measures one engine frame over a scene whose workload stays the same from frame to frame. Setup
 * builds 500 items under one canvas, deals out components by index and steps past the start-up
 * frames; SteadyFrame then steps the same host once per call. Tweens and waits last a million
 * seconds, so none finishes during the measurement and thins out the load.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Bench;

/// <summary>A steady headless frame: 500 UI objects, 50 running tweens, 50 waiting routines.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private HeadlessHost _host = null!;

    private sealed class Waiter : MonoBehaviour
    {
        private void Start() => StartCoroutine(Wait());

        private static IEnumerator Wait()
        {
            while (true) yield return new WaitForSeconds(1e6f);
        }
    }

    private sealed class Spinner : MonoBehaviour
    {
        private void Update() => transform.localEulerAngles += new Vector3(0, 0, 1);
    }

    [GlobalSetup]
    public void Setup()
    {
        EngineRuntime.Reset();
        _host = new HeadlessHost();
        var tex = new Texture2D(64, 64);
        var sprite = Sprite.Create(tex);
        var root = new GameObject("root");
        root.AddComponent<Canvas>();
        for (var i = 0; i < 500; i++)
        {
            var go = new GameObject("item" + i);
            go.transform.SetParent(root.transform, false);
            // Lays the items out in 20 columns and 25 rows: item 45 is column 5, row 2, so it
            // lands at x = -250, y = -760.
            go.transform.localPosition = new Vector3(i % 20 * 50 - 500, i / 20 * 70 - 900, 0);
            go.transform.sizeDelta = new Vector2(48, 48);
            switch (i % 5)
            {
                case 0:
                    go.AddComponent<Text>().text = "Item " + i;
                    break;
                case 1:
                    go.AddComponent<Image>().sprite = sprite;
                    go.AddComponent<Button>();
                    break;
                default:
                    var img = go.AddComponent<Image>();
                    img.sprite = sprite;
                    // The default case takes remainders 2, 3 and 4, but only remainder 2 spins, so
                    // 100 of the 500 items move each frame.
                    if (i % 5 == 2) go.AddComponent<Spinner>();
                    break;
            }
            if (i < 50) Tweens.MoveLocal(go.transform, go.transform.localPosition + new Vector3(0, 100, 0), 1e6f);
            if (i >= 50 && i < 100) go.AddComponent<Waiter>();
        }
        // Gets the first frames, with their Start calls and new coroutines, out of the way before
        // anything is timed.
        _host.Step(10);
    }

    [Benchmark]
    public void SteadyFrame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => EngineRuntime.Reset();
}
