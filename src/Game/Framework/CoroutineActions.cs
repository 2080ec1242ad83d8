using System.Collections;
using Brickfire.Engine;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Framework;

/// <summary>
/// Timed step sequences for code that owns no component of its own: act after a delay, act every
/// frame while a condition holds, wait for a condition. Each sequence runs on this scene's object, so
/// all of them end with the scene. Every call returns the sequence's handle (empty when the scene has
/// no <see cref="CoroutineActions"/>); the first check runs inside the call.
/// </summary>
public sealed class CoroutineActions : SceneSingleton<CoroutineActions>
{
    protected override void Initialize() => Enabled = true;

    public static Routine? ExecuteAction(float delay, Action action) => Run(AfterDelay(delay, action));

    public static Routine? DoActionUntilConditionIsTrue(Func<bool> condition, Action action, Action? endAction = null) =>
        Run(WhileHolds(condition, action, endAction));

    public static Routine? WaitForConditionAndDoAction(Func<bool> condition, Action action) =>
        Run(OnceHolds(condition, action));

    public static Routine? OnValueChangeEndless(Func<bool> condition, Action action) => Run(Endless(condition, action));

    /// <summary>Reports values from <paramref name="from"/> toward <paramref name="to"/> over time seconds, ending exactly on to.</summary>
    public static Routine? ChangeFloat(Action<float> action, float from, float to, float delayBefore, float time, bool isInstaSet) =>
        Run(Change(action, from, to, delayBefore, time, isInstaSet));

    /// <summary>Shows the label with the phrase; hides it again after duration seconds when duration is positive.</summary>
    public static Routine? ShowMessage(ITextLabel label, string phrase, float duration) => Run(Message(label, phrase, duration));

    /// <summary>Sets the label's text only when it changed, so an unchanged text is not rebuilt every frame.</summary>
    public static void TryUpdateMessage(ITextLabel label, string phrase)
    {
        if (label.Text != phrase) label.Text = phrase;
    }

    /// <summary>Stops a sequence; an empty handle is ignored.</summary>
    public static void Stop(Routine? handle) => handle?.Stop();

    private static Routine? Run(IEnumerator sequence)
    {
        var host = Instance;
        if (host != null) return host.StartRoutine(sequence);
        Log.Warning("No CoroutineActions in the scene: the timed action does not run");
        return null;
    }

    private static IEnumerator AfterDelay(float delay, Action action)
    {
        yield return new WaitSeconds(delay);
        action();
    }

    private static IEnumerator WhileHolds(Func<bool> condition, Action action, Action? endAction)
    {
        while (condition())
        {
            action();
            yield return WaitForEndOfFrame.Instance;
        }
        endAction?.Invoke();
    }

    private static IEnumerator OnceHolds(Func<bool> condition, Action action)
    {
        while (!condition()) yield return WaitForEndOfFrame.Instance;
        action();
    }

    private static IEnumerator Endless(Func<bool> condition, Action action)
    {
        while (true)
        {
            if (condition()) action();
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private static IEnumerator Change(Action<float> action, float from, float to, float delayBefore, float time, bool isInstaSet)
    {
        if (isInstaSet) action(from);
        yield return new WaitSeconds(delayBefore);
        var elapsed = 0f;
        var share = 0f;
        while (elapsed < time)
        {
            action(from + (to - from) * share);
            elapsed += Time.DeltaTime;
            share = elapsed / time;
            yield return WaitForEndOfFrame.Instance;
        }
        action(to);
    }

    private static IEnumerator Message(ITextLabel label, string phrase, float duration)
    {
        label.GameObject.SetActive(true);
        label.Text = phrase;
        if (duration <= 0f) yield break;
        yield return new WaitSeconds(duration);
        label.GameObject.SetActive(false);
    }
}
