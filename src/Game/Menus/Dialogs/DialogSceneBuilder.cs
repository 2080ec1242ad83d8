using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Menus.Dialogs;

/// <summary>Puts the dialog canvas, its builder and the <see cref="DialogDirector"/> into the scene being built.</summary>
public static class DialogSceneBuilder
{
    public const string CanvasName = "Dialogs";

    /// <summary>Above the HUD and the menus, below the adverts.</summary>
    public const int SortOrder = 50;

    public static DialogDirector Build()
    {
        DialogTemplates.Register();
        var canvas = UiObjects.CreateCanvas(CanvasName, SortOrder);
        var builder = new SceneObject("DialogBuilder").AddComponent<DialogBuilderHyper>();
        builder.canvas = canvas;
        builder.dialogTemplate = DialogTemplates.Dialog;
        builder.dialogHyperTemplate = DialogTemplates.DialogHyper;
        var director = new SceneObject("DialogDirector").AddComponent<DialogDirector>();
        director.dialogBuilder = builder;
        return director;
    }
}
