/*
 * Checks the timed and conditional sequences that CoroutineActions starts: delays, waits, repeated
 * actions, float ramps and messages. The constructor loads a lobby scene holding the host
 * component, a test starts a sequence, and Frames then steps the engine by hand. Callbacks mostly
 * go through Note, which tags each event with the frame count, so "a@0" ran inside the call itself
 * and "a@1" in the first frame after it. The expected arrays therefore fix both order and timing.
 */
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Tests.Framework;

public class CoroutineActionsTests : FrameworkFixture
{
    // A quarter second is exact in binary, so timings below are exact too.
    private const float Step = 0.25f;

    private sealed class Caption : Behaviour, ITextLabel
    {
        private string _text = "";

        /// <summary>
        /// Counts every assignment, equal ones included, so a skipped write can be told from a
        /// repeated one.
        /// </summary>
        public int writes;

        public string Text
        {
            get => _text;
            set
            {
                writes++;
                _text = value;
            }
        }
    }

    private readonly List<string> _events = new();

    public CoroutineActionsTests()
    {
        // The map needs a host of its own: sequences end with their scene, and a scene without a
        // host starts none.
        SceneManager.Register(1, "Map", _ => new SceneObject("CoroutineActions").AddComponent<CoroutineActions>());
        LoadScene(_ => new SceneObject("CoroutineActions").AddComponent<CoroutineActions>());
    }

    private void Note(string what) => _events.Add($"{what}@{Time.FrameCount}");

    [Fact]
    public void ExecuteActionWithNoDelayRunsOnTheNextResumptionNotInsideTheCall()
    {
        CoroutineActions.ExecuteAction(0f, () => Note("a"));
        Assert.Empty(_events);
        // Three frames rather than one, so a second run of the action would show up as an extra
        // entry.
        Frames(3, Step);
        Assert.Equal(new[] { "a@1" }, _events);
    }

    [Fact]
    public void ExecuteActionWaitsItsDelayInGameTime()
    {
        CoroutineActions.ExecuteAction(0.5f, () => Note("a"));
        // At half speed each 0.25 s frame adds 0.125 s of game time: three frames reach 0.375 s,
        // and the fourth reaches the 0.5 s delay.
        Time.TimeScale = 0.5f;
        Frames(3, Step);
        Assert.Empty(_events);
        Frames(2, Step);
        Assert.Equal(new[] { "a@4" }, _events);
    }

    [Fact]
    public void WaitForConditionAndDoActionWithATrueConditionActsInsideTheCall()
    {
        var handle = CoroutineActions.WaitForConditionAndDoAction(() => true, () => Note("a"));
        Assert.Equal(new[] { "a@0" }, _events);
        // The condition is tested during the call, so a true one leaves nothing to wait for and
        // the returned handle has already finished.
        Assert.False(handle!.IsRunning);
    }

    [Fact]
    public void WaitForConditionAndDoActionActsOnceAtTheEndOfTheFrameTheConditionHolds()
    {
        var ready = false;
        CoroutineActions.WaitForConditionAndDoAction(() => ready, () => Note("a"));
        Frames(2, Step);
        // Set between frames 2 and 3, so frame 3 is the first to see it. It stays true through
        // frames 4 and 5, which must not act again.
        ready = true;
        Frames(3, Step);
        Assert.Equal(new[] { "a@3" }, _events);
    }

    /// <summary>
    /// Despite the method's name, the action repeats while the condition is true, and the first
    /// false ends it. A condition that starts false therefore skips the action altogether.
    /// </summary>
    [Fact]
    public void DoActionUntilConditionIsTrueWithAFalseStartRunsOnlyTheEndActionInsideTheCall()
    {
        CoroutineActions.DoActionUntilConditionIsTrue(() => false, () => Note("action"), () => Note("end"));
        Assert.Equal(new[] { "end@0" }, _events);
        Frames(2, Step);
        Assert.Single(_events);
    }

    [Fact]
    public void DoActionUntilConditionIsTrueActsEveryFrameWhileTheConditionHoldsThenEndsOnce()
    {
        var checks = 0;
        // The counter rises with each check: 0, 1 and 2 pass in the call and in frames 1 and 2,
        // then 3 fails in frame 3. A second check within one frame would shorten the list.
        CoroutineActions.DoActionUntilConditionIsTrue(() => checks++ < 3, () => Note("action"), () => Note("end"));
        Frames(5, Step);
        Assert.Equal(new[] { "action@0", "action@1", "action@2", "end@3" }, _events);
    }

    [Fact]
    public void DoActionUntilConditionIsTrueWithoutAnEndActionJustStops()
    {
        var holds = true;
        var handle = CoroutineActions.DoActionUntilConditionIsTrue(() => holds, () => Note("action"));
        Frames(1, Step);
        holds = false;
        Frames(2, Step);
        Assert.Equal(new[] { "action@0", "action@1" }, _events);
        Assert.False(handle!.IsRunning);
    }

    /// <summary>
    /// The condition's current value decides, not a change in it, and the sequence has no end of
    /// its own, so the caller must keep the handle to stop it.
    /// </summary>
    [Fact]
    public void OnValueChangeEndlessActsOnEveryFrameTheConditionHoldsUntilStopped()
    {
        var frame = 0;
        var handle = CoroutineActions.OnValueChangeEndless(() => frame % 2 == 0, () => Note("a"));
        for (var i = 0; i < 5; i++)
        {
            // Raised before the frame runs, so it matches the engine's frame count: 2 and 4 act,
            // while 1, 3 and 5 do not.
            frame++;
            Frames(1, Step);
        }
        CoroutineActions.Stop(handle);
        // An even value would act again if the sequence were still alive.
        frame = 10;
        Frames(2, Step);
        Assert.Equal(new[] { "a@0", "a@2", "a@4" }, _events);
    }

    /// <summary>
    /// Columns are from, to, delay, time, insta and the expected reports. With 0.25 s frames a
    /// one-second ramp from 0 to 10 moves 2.5 a frame. The insta flag adds one report of the start
    /// value inside the call, hence the doubled 0, and a zero time reports the target alone.
    /// </summary>
    public static TheoryData<float, float, float, float, bool, float[]> ChangeFloatCases => new()
    {
        { 0f, 10f, 0f, 1f, false, new[] { 0f, 2.5f, 5f, 7.5f, 10f } },
        { 0f, 10f, 0f, 1f, true, new[] { 0f, 0f, 2.5f, 5f, 7.5f, 10f } },
        { 10f, 0f, 0f, 1f, false, new[] { 10f, 7.5f, 5f, 2.5f, 0f } },
        { 0f, 10f, 0.5f, 0.5f, false, new[] { 0f, 5f, 10f } },
        { 3f, 4f, 0f, 0f, false, new[] { 4f } },
    };

    [Theory]
    [MemberData(nameof(ChangeFloatCases))]
    public void ChangeFloatReportsTheRampAndEndsExactlyOnTheTarget(float from, float to, float delay, float time, bool insta, float[] expected)
    {
        var values = new List<float>();
        CoroutineActions.ChangeFloat(values.Add, from, to, delay, time, insta);
        Assert.Equal(insta ? 1 : 0, values.Count);
        // Ten frames cover 2.5 s, longer than any row needs, so a report after the target would be
        // caught.
        Frames(10, Step);
        Assert.Equal(expected, values);
    }

    [Fact]
    public void ChangeFloatOverASecondAtSixtyFramesRisesFromZeroToExactlyTen()
    {
        var values = new List<float>();
        CoroutineActions.ChangeFloat(values.Add, 0f, 10f, 0f, 1f, false);
        // A sixtieth is not exact in binary, so the summed time drifts slightly. The count gets a
        // tolerance for that, but the last value must still be exactly 10, and the strict rise
        // below means it is reported only once.
        Frames(90, 1f / 60f);
        Assert.Equal(0f, values[0]);
        Assert.Equal(10f, values[^1]);
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"{pair.First} then {pair.Second}"));
        Assert.InRange(values.Count, 55, 65);
    }

    [Fact]
    public void ShowMessageShowsTheTextAndHidesItAfterItsDuration()
    {
        var caption = MakeCaption();
        CoroutineActions.ShowMessage(caption, "Double kill", 0.5f);
        Assert.True(caption.GameObject.ActiveSelf);
        Assert.Equal("Double kill", caption.Text);
        Frames(1, Step);
        Assert.True(caption.GameObject.ActiveSelf);
        Frames(1, Step);
        Assert.False(caption.GameObject.ActiveSelf);
    }

    [Fact]
    public void ShowMessageWithoutADurationStaysShown()
    {
        var caption = MakeCaption();
        var handle = CoroutineActions.ShowMessage(caption, "Waiting for players", 0f);
        Frames(20, Step);
        Assert.True(caption.GameObject.ActiveSelf);
        // A zero duration means no hiding step, so the sequence ends while the message stays up.
        Assert.False(handle!.IsRunning);
    }

    [Fact]
    public void TryUpdateMessageWritesOnlyAChangedText()
    {
        var caption = MakeCaption();
        CoroutineActions.TryUpdateMessage(caption, "0:59");
        CoroutineActions.TryUpdateMessage(caption, "0:59");
        CoroutineActions.TryUpdateMessage(caption, "0:58");
        Assert.Equal(2, caption.writes);
        Assert.Equal("0:58", caption.Text);
        // Updating the text does not show the label; its object stays inactive as MakeCaption left
        // it.
        Assert.False(caption.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The host starts inactive, so a test that finds it active knows the call under test did that.
    /// </summary>
    private Caption MakeCaption()
    {
        var host = new SceneObject("Message");
        var caption = host.AddComponent<Caption>();
        host.SetActive(false);
        return caption;
    }

    [Fact]
    public void StopEndsASequenceAndIgnoresAnEmptyHandle()
    {
        var handle = CoroutineActions.ExecuteAction(0.25f, () => Note("a"));
        CoroutineActions.Stop(handle);
        CoroutineActions.Stop(null);
        Frames(3, Step);
        Assert.Empty(_events);
    }

    [Fact]
    public void SequencesEndWithTheirScene()
    {
        CoroutineActions.ExecuteAction(0.5f, () => Note("lobby"));
        // No frame is running, so the scene changes at once and the lobby sequence loses its host
        // before its delay can pass.
        SceneManager.LoadScene(1);
        CoroutineActions.ExecuteAction(0.5f, () => Note("map"));
        Frames(4, Step);
        Assert.Equal(new[] { "map@2" }, _events);
    }

    [Fact]
    public void AFailingActionEndsOnlyItsOwnSequence()
    {
        // The action throws inside the call, yet the caller still gets a handle and the next line
        // runs. The single error logged shows that the failed sequence is not resumed in later
        // frames.
        var failing = CoroutineActions.OnValueChangeEndless(() => true, () => throw new InvalidOperationException("boom"));
        var healthy = CoroutineActions.OnValueChangeEndless(() => true, () => Note("a"));
        Frames(2, Step);
        Assert.False(failing!.IsRunning);
        Assert.True(healthy!.IsRunning);
        Assert.Equal(new[] { "a@0", "a@1", "a@2" }, _events);
        Assert.Single(Texts(LogLevel.Error), t => t.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void ASceneWithoutTheHostStartsNothing()
    {
        SceneManager.Register(2, "Bare", _ => new SceneObject("Nothing"));
        SceneManager.LoadScene(2);
        // Callers must expect a null handle here; Stop accepts one.
        Assert.Null(CoroutineActions.ExecuteAction(0f, () => Note("a")));
        Frames(2, Step);
        Assert.Empty(_events);
        Assert.Single(Texts(LogLevel.Warning));
    }
}
