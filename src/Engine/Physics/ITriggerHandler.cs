namespace Brickfire.Engine.Physics;

/// <summary>
/// Implemented by behaviours that want to hear about trigger volumes. Both objects hear it: the
/// trigger's with the collider that came in, the other's with the trigger. Enter comes once per
/// stay, exit once when it ends (also when either collider is disabled or destroyed).
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}
