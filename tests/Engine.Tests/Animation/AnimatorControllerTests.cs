/*
 * Checks that mistakes in building an animator controller are reported with a message naming the
 * problem. One theory runs each bad definition and looks for its expected text; a separate fact
 * covers reading the default state of an empty layer.
 */
using Brickfire.Engine.Animation;

namespace Brickfire.Engine.Tests.Animation;

public class AnimatorControllerTests
{
    /// <summary>
    /// Builds a new controller on each call, so no row sees states added by another.
    /// </summary>
    private static AnimatorLayer Layer() => new AnimatorController().AddLayer("L").AddState(new AnimatorState("A", 1f, true, null));

    /// <summary>
    /// The definitions are wrapped in actions so that they throw inside the test and not while the
    /// rows are being built.
    /// </summary>
    public static TheoryData<string, Action> BadDefinitions => new()
    {
        { "a length of 0 or more", () => Layer().AddState(new AnimatorState("B", -1f, false, null)) },
        { "a length of 0 or more", () => Layer().AddState(new AnimatorState("B", float.NaN, false, null)) },
        { "already has a state 'A'", () => Layer().AddState(new AnimatorState("A", 1f, false, null)) },
        { "no state 'B'", () => Layer().AddTransition("B", "A", null) },
        { "no state 'C'", () => Layer().AddTransition(null, "C", null) },
        { "'x' is already defined", () => new AnimatorController().AddParameter("x", AnimatorParameterType.Bool).AddParameter("x", AnimatorParameterType.Float) },
    };

    [Theory]
    [MemberData(nameof(BadDefinitions))]
    public void ABrokenDefinitionIsRefusedWithItsReason(string reason, Action define)
    {
        // ThrowsAny also accepts types derived from ArgumentException, which Throws would reject.
        var e = Assert.ThrowsAny<ArgumentException>(define);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void ALayerWithoutStatesHasNoStartingState()
    {
        var e = Assert.Throws<InvalidOperationException>(() => new AnimatorController().AddLayer("Empty layer").DefaultState);
        Assert.Contains("'Empty layer' has no state", e.Message);
    }

}
