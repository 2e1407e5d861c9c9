/*
 * Tests the two-step review flow, where information is requested and then used for a launch, and
 * the queue that brings service results back to the game. Both review steps return operations that
 * finish in later frames, so the tests step the host until they are done. RatingFlow walks the
 * steps as a coroutine and Poster posts from Start, which pins down the frame in which a posted
 * call runs.
 */
using System.Collections;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Services;

namespace Hollowmere.Engine.Tests.Services;

public class ReviewServiceTests
{
    /// <summary>
    /// A null second entry means the routine stopped after the request error and did not try a
    /// launch.
    /// </summary>
    [Theory]
    [InlineData(true, true, "info", "rated")]
    [InlineData(false, true, "request error", null)]
    [InlineData(true, false, "info", "launch error")]
    public void Each_step_completes_later_with_an_error_or_a_success(bool requestOk, bool launchOk, string first, string? second)
    {
        var f = new ServiceFixture();
        f.Services.Review.Settings.RequestSucceeds = requestOk;
        f.Services.Review.Settings.LaunchSucceeds = launchOk;
        var flow = new GameObject("rating").AddComponent<RatingFlow>();
        f.Host.RunFrames(1);
        // One frame is enough for Start to send the request but not for the answer, so nothing is
        // logged yet.
        Assert.Empty(flow.Log);

        f.Seconds(2f);

        Assert.Equal(second == null ? new[] { first } : new[] { first, second }, flow.Log);
    }

    [Fact]
    public void One_information_serves_one_launch()
    {
        var f = new ServiceFixture();
        var review = f.Services.Review;
        var request = review.RequestReviewInfo();
        Assert.False(request.IsDone);
        f.Seconds(0.6f);
        var info = request.Result!;
        var first = review.LaunchReviewFlow(info);
        // Reuses the information already spent by the first launch; that yields error -3, while
        // passing null yields -2. Both errors come through the operation and not as exceptions.
        var second = review.LaunchReviewFlow(info);
        var none = review.LaunchReviewFlow(null);
        f.Seconds(1.1f);
        Assert.True(first.Succeeded);
        Assert.Equal((-3, -2), (second.Error!.Code, none.Error!.Code));
    }

    [Fact]
    public void Results_are_delivered_on_the_main_thread_however_they_were_posted()
    {
        var f = new ServiceFixture();
        int mainThread = Environment.CurrentManagedThreadId;
        int deliveredOn = -1;
        var worker = new Thread(() => f.Services.Post(() => deliveredOn = Environment.CurrentManagedThreadId));
        worker.Start();
        worker.Join();
        // Join guarantees that the post has happened, yet the value is still -1: posting from a
        // worker queues the action, and the next host frame runs it on the main thread.
        Assert.Equal(-1, deliveredOn);
        f.Host.RunFrames(1);
        Assert.Equal(mainThread, deliveredOn);
    }

    [Fact]
    public void A_call_posted_in_a_frame_is_never_delivered_in_that_frame()
    {
        var f = new ServiceFixture();
        var poster = new GameObject("poster").AddComponent<Poster>();
        f.Host.RunFrames(1);
        Assert.Equal(0, poster.Delivered);
        // Start ran in this frame and its post is still waiting; the following frame delivers it.
        Assert.Equal(1, f.Services.PendingCount);
        f.Host.RunFrames(1);
        Assert.Equal(1, poster.Delivered);
    }

    private sealed class Poster : Component
    {
        public int Delivered;

        protected internal override void Start() => PlatformServices.Current.Post(() => Delivered++);
    }

    private sealed class RatingFlow : Component
    {
        public List<string> Log { get; } = new();

        protected internal override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            var review = PlatformServices.Current.Review;
            var request = review.RequestReviewInfo();
            // Suspends the routine until the operation is done, so Error and Result may be read
            // afterwards.
            yield return request;
            if (request.Error != null)
            {
                Log.Add("request error");
                yield break;
            }
            Log.Add("info");
            var launch = review.LaunchReviewFlow(request.Result);
            yield return launch;
            Log.Add(launch.Error == null ? "rated" : "launch error");
        }
    }
}
