namespace Brickfire.Net.Bench;

/// <summary>One simulated player: steps itself towards its room, then sends its traffic.</summary>
internal interface IBenchClient : IDisposable
{
    /// <summary>In its room with its traffic flowing.</summary>
    bool Ready { get; }

    void Step(double now);
}
