namespace Brickfire.Engine.UI;

/// <summary>Marks a behaviour that receives user-interface events; each event has its own interface.</summary>
public interface IUiEventHandler;
