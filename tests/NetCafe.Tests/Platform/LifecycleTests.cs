/*
 * Pins down the engine's rules for object lifetime, timed sequences, hidden objects and template
 * copies. Tests attach a Ticker to a scene object, start one of its sequences and advance the
 * engine with Host.Frames, then read the Ticker's fields to see what ran and when. Nothing moves
 * between calls to Host.Frames, so a test's own clock variable has to be advanced just before each
 * frame. Frame length and time scale are set before a sequence starts.
 */
using System.Collections;
using NetCafe.Tests.Fixtures;

namespace NetCafe.Tests.Platform;

[Collection("Engine")]
public sealed class LifecycleTests : EngineFixture
{
    /// <summary>
    /// Probe component: it counts its per-frame steps and offers sequences that run forever, fail
    /// or note when they resume.
    /// </summary>
    private sealed class Ticker : Component
    {
        public int Updates;
        public int Steps;
        /// <summary>
        /// Null until the wait is over, which also serves as the loop condition of the test that
        /// waits for it.
        /// </summary>
        public float? FinishedAt;

        protected internal override void OnUpdate() => Updates++;

        /// <summary>
        /// Has no end of its own, so a count that stands still proves that the engine stopped it.
        /// </summary>
        public IEnumerator CountForever()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }

        /// <summary>
        /// With 0 frames it throws on its very first step, without yielding once.
        /// </summary>
        public IEnumerator FailAfter(int frames)
        {
            for (int i = 0; i < frames; i++)
                yield return null;
            throw new InvalidOperationException("收银机卡住了");
        }

        /// <summary>
        /// The clock is a delegate so that it is read on resuming; a plain number would hold the
        /// time of the start.
        /// </summary>
        public IEnumerator WaitThenMark(float seconds, Func<float> clock)
        {
            yield return Wait(seconds);
            FinishedAt = clock();
        }

        public IEnumerator WaitThenNote(float seconds, Func<float> clock, List<(float Wait, float At)> into)
        {
            yield return Wait(seconds);
            into.Add((seconds, clock()));
        }
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_stops_timed_sequences()
    {
        var o = new SceneObject("顾客");
        Ticker t = o.AddComponent<Ticker>();
        t.StartSequence(t.CountForever());
        Host.Frames(2);
        int steps = t.Steps;

        SceneObject.Destroy(o);
        // Still in the tree until the frame ends, but gone for the game at once.
        Assert.True(o.IsAlive);
        Assert.True(o.IsGone);
        Assert.False(SceneObject.Exists(o));

        Host.Frames(1);
        Assert.False(SceneObject.Exists(o));
        Assert.False(t.IsAlive);
        Assert.Null(Host.Root.Find("顾客"));
        int stepsAtDeath = t.Steps;
        int updatesAtDeath = t.Updates;

        // Five more frames would raise both counters if the dead component were still being run.
        Host.Frames(5);
        Assert.Equal(stepsAtDeath, t.Steps);
        Assert.Equal(updatesAtDeath, t.Updates);
        // The sequence still took a step in the frame that removed the object: destruction stops
        // it at the frame's end, not at the call.
        Assert.True(stepsAtDeath > steps);
    }

    /// <summary>
    /// Expected real time is the wait divided by the time scale: 3 / 8 = 0.375, or 24 frames of
    /// 1/64. The values are exact in binary, so the sums carry no rounding and can be compared for
    /// equality.
    /// </summary>
    [Theory]
    [InlineData(8f, 1f / 64f, 3f, 0.375f)]
    [InlineData(1f, 1f / 64f, 3f, 3f)]
    [InlineData(2f, 0.25f, 1f, 0.5f)]
    public void A_timed_sequence_waits_in_scaled_game_time(float timeScale, float frameTime, float wait, float expectedReal)
    {
        Host.FrameTime = frameTime;
        Time.TimeScale = timeScale;
        float real = 0f;
        Ticker t = new SceneObject("计时").AddComponent<Ticker>();
        t.StartSequence(t.WaitThenMark(wait, () => real));

        // The limit only keeps a wait that never ends from hanging the test; the longest case
        // needs 192 frames.
        for (int i = 0; i < 1000 && t.FinishedAt is null; i++)
        {
            real += frameTime;
            Host.Frames(1);
        }

        Assert.Equal(expectedReal, t.FinishedAt);
    }

    /// <summary>A component hands out one wait object; each sequence must still wait its own time.</summary>
    [Fact]
    public void Two_sequences_of_one_component_keep_their_own_waits()
    {
        Host.FrameTime = 0.25f;
        float real = 0f;
        var done = new List<(float Wait, float At)>();
        Ticker t = new SceneObject("计时").AddComponent<Ticker>();
        // The longer wait starts first, so a length shared between the two would show up as a
        // wrong time or order in the list.
        t.StartSequence(t.WaitThenNote(1f, () => real, done));
        t.StartSequence(t.WaitThenNote(0.5f, () => real, done));

        // Eight quarter-second frames make two seconds, well past the longer wait.
        for (int i = 0; i < 8; i++)
        {
            real += 0.25f;
            Host.Frames(1);
        }

        Assert.Equal([(0.5f, 0.5f), (1f, 1f)], done);
        // One object can't hold both lengths, so a sequence's wait has to be taken when it is
        // yielded, before the next call to Wait.
        Assert.Same(t.Wait(1f), t.Wait(2f));
    }

    [Fact]
    public void A_zero_wait_still_lasts_one_frame()
    {
        Ticker t = new SceneObject("计时").AddComponent<Ticker>();
        float frames = 0;
        t.StartSequence(t.WaitThenMark(0f, () => frames));
        // Starting the sequence must not run it past the wait; had it done so, the mark would be 0
        // and not null.
        Assert.Null(t.FinishedAt);
        frames = 1;
        Host.Frames(1);
        Assert.Equal(1, t.FinishedAt);
    }

    [Fact]
    public void Hidden_objects_skip_their_per_frame_step()
    {
        var parent = new SceneObject("面板");
        Ticker t = new SceneObject("子", parent).AddComponent<Ticker>();
        Host.Frames(1);
        // Only the parent is hidden; the child's own flag stays on, yet its count must stop at the
        // one visible frame.
        parent.SetActive(false);
        Host.Frames(3);
        Assert.Equal(1, t.Updates);
    }

    [Fact]
    public void Template_copies_are_deep_independent_and_get_their_creation_steps()
    {
        SceneObject template = Assets.LoadTemplate("预制体/行");
        var list = new SceneObject("列表");

        SceneObject a = SceneObject.Instantiate(template, list);
        SceneObject b = SceneObject.Instantiate(template, list);
        // Only the first copy is changed; the second copy and the template must keep their text
        // and position, which shows that children and components were copied too.
        a.Find("标签")!.GetComponent<Text>()!.Value = "甲";
        a.Find("标签")!.Transform.AnchoredPosition = new System.Numerics.Vector2(5, 5);

        Assert.Equal("行", b.Find("标签")!.GetComponent<Text>()!.Value);
        Assert.Equal("行", template.Find("标签")!.GetComponent<Text>()!.Value);
        Assert.Equal(System.Numerics.Vector2.Zero, b.Find("标签")!.Transform.AnchoredPosition);
        Assert.NotSame(a.Find("标签"), b.Find("标签"));
        Assert.NotSame(a.GetComponent<计数组件>(), b.GetComponent<计数组件>());
        // Creation steps run once for a copy and not at all for the template, which stays inactive
        // and is handed out again on the next load.
        Assert.Equal(1, a.GetComponent<计数组件>()!.创建次数);
        Assert.Equal(0, template.GetComponent<计数组件>()!.创建次数);
        Assert.False(template.ActiveInHierarchy);
        Assert.Same(template, Assets.LoadTemplate("预制体/行"));

        // The scene-bound handler of a copy reaches that copy's own component, which kept the
        // value the template file gave it. The two copies overlap; the later one is in front.
        Host.Click("列表/行/按钮");
        Assert.Equal(0, a.GetComponent<计数组件>()!.次数);
        Assert.Equal(2, b.GetComponent<计数组件>()!.次数);
    }

    /// <summary>
    /// With 3 the sequence yields three times and throws within the fourth frame, hence one frame
    /// more than the argument. With 0 the failure must still come out of Host.Frames, not of
    /// StartSequence.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_timed_sequence_that_throws_fails_the_test_with_its_message_and_stops(int framesFirst)
    {
        Ticker t = new SceneObject("收银台").AddComponent<Ticker>();
        Sequence s = t.StartSequence(t.FailAfter(framesFirst));

        var e = Assert.Throws<InvalidOperationException>(() => Host.Frames(framesFirst + 1));

        Assert.Contains("收银机卡住了", e.Message);
        Assert.Contains("'收银台'", e.Message);
        Assert.False(s.IsRunning);
        Assert.Contains(Host.LogLines, l => l.Contains("收银机卡住了"));
        // Must pass quietly: a failure already reported isn't thrown again by later frames.
        Host.Frames(3);
    }
}
