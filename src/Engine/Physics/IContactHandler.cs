namespace Brickfire.Engine.Physics;

/// <summary>Implemented by behaviours that want to hear when their solid colliders begin touching something.</summary>
public interface IContactHandler
{
    void OnContactBegin(Contact contact);
}
