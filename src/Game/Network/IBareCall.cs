namespace Brickfire.Game.Network;

/// <summary>A call that carries nothing but its name.</summary>
public interface IBareCall<TSelf> : INetCall<TSelf> where TSelf : struct, IBareCall<TSelf>
{
    static bool INetCall<TSelf>.TryRead(object?[] args, out TSelf call)
    {
        call = default;
        return args.Length == 0;
    }

    object?[] INetCall<TSelf>.Write() => [];
}
