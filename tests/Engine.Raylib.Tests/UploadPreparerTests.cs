/*
 * Checks the background worker that turns textures into upload-ready images before they are
 * needed. Kick sets the worker going, Drain waits until it has stopped, and TryTake hands over a
 * finished image that the taker must dispose. The source of images is either a function passed in,
 * which returns null when nothing is left, or the engine's own waiting textures. Engine state is
 * shared, so the class joins the "Engine" collection and resets the runtime after each test.
 */
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Raylib.Tests;

[Collection("Engine")]
public sealed class UploadPreparerTests : IDisposable
{
    public void Dispose() => EngineRuntime.Reset();

    /// <summary>
    /// A 4 x 4 picture takes 64 bytes, and its number in the name shows later which one arrived.
    /// </summary>
    private static Texture2D Picture(int n) => new(4, 4, Enumerable.Repeat((byte)n, 64).ToArray()) { name = "p" + n };

    [Theory]
    [InlineData(1)]
    [InlineData(UploadPreparer.Ahead)]
    [InlineData(10)]
    public void No_more_than_a_few_finished_images_wait_at_once_and_all_arrive_in_order(int count)
    {
        var queue = new Queue<Texture2D>(Enumerable.Range(0, count).Select(Picture));
        // The source counts what it hands out without a lock; the test reads the count only after
        // Drain.
        var made = 0;
        using var preparer = new UploadPreparer(() =>
        {
            if (queue.Count == 0) return null;
            made++;
            return GpuImage.From(queue.Dequeue());
        });
        var arrived = new List<string>();

        while (arrived.Count < count)
        {
            // Taking an image frees a place, and the next Kick lets the worker fill it. At least
            // one picture is still due inside the loop, so Waiting cannot be 0 after Drain.
            preparer.Kick();
            preparer.Drain();
            Assert.InRange(preparer.Waiting, 1, UploadPreparer.Ahead);
            // the worker stops once the few are done: it has not read the pictures after them
            Assert.Equal(arrived.Count + preparer.Waiting, made);
            Assert.True(preparer.TryTake(out var image));
            arrived.Add(image.Source.name);
            image.Dispose();
        }

        Assert.Equal(Enumerable.Range(0, count).Select(i => "p" + i), arrived);
        preparer.Kick();
        preparer.Drain();
        Assert.Equal(0, preparer.Waiting);
    }

    [Fact]
    public void The_textures_waiting_for_their_first_upload_are_prepared_and_released_ones_skipped()
    {
        Texture2D.UploadsAhead = true;
        var kept = Picture(1);
        var gone = Picture(2);
        var late = Picture(3);
        kept.MakeNoLongerReadable();
        gone.MakeNoLongerReadable();
        late.MakeNoLongerReadable();
        // The middle texture is released after it was marked, so skipping it must not keep the one
        // behind it from being prepared.
        gone.Release();
        using var preparer = new UploadPreparer();

        preparer.Kick();
        preparer.Drain();

        var names = new List<string>();
        while (preparer.TryTake(out var image))
        {
            using (image)
            {
                names.Add(image.Source.name);
                // Matching versions show that the image was made from the texture's present
                // content.
                Assert.Equal(image.Source.Version, image.Version);
                // The 4 x 4 picture gains a pixel of border on each side, making 6 x 6.
                Assert.Equal(6 * 6 * 4, image.Level(0).Length);
            }
        }
        Assert.Equal(["p1", "p3"], names);
        // preparing reads the pixels but leaves them: only the upload frees them
        Assert.False(kept.PixelsDropped);
    }

    [Fact]
    public async Task Closing_waits_for_the_image_in_hand_hands_its_buffer_back_and_starts_no_other()
    {
        var calls = 0;
        // Declared before it is assigned because the source function itself refers to the
        // preparer.
        UploadPreparer? preparer = null;
        preparer = new UploadPreparer(() =>
        {
            // The count is shared between the worker and the test thread, hence the interlocked
            // increment here and the volatile read below.
            Interlocked.Increment(ref calls);
            // still making this one when the window closes
            while (!preparer!.Closing) Thread.Yield();
            return GpuImage.From(Picture(calls));
        });
        preparer.Kick();
        while (Volatile.Read(ref calls) == 0) Thread.Yield();

        // Dispose starts only once the worker is inside the source function, which does not return
        // until Closing is set. It therefore has to announce the closing first and wait
        // afterwards; the other order would hang.
        await Task.Run(preparer.Dispose);

        Assert.Equal(1, calls);
        Assert.False(preparer.Busy);
        Assert.Equal(0, preparer.Waiting);
        // A Kick after closing must not start the worker again.
        preparer.Kick();
        Assert.False(preparer.Busy);
    }
}
