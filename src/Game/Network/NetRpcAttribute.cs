namespace Brickfire.Game.Network;

/// <summary>Marks a behaviour method that other clients may call by name through its networked view.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NetRpcAttribute : Attribute;
