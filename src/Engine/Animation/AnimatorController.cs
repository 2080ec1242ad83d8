namespace Brickfire.Engine.Animation;

/// <summary>
/// What an animator can do: its parameters with their kinds and starting values, and its layers of
/// states. One controller serves any number of animators; each keeps its own values and times.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, (AnimatorParameterType Type, float Default)> _parameters = new(StringComparer.Ordinal);
    private readonly List<AnimatorLayer> _layers = new();

    public IReadOnlyDictionary<string, (AnimatorParameterType Type, float Default)> Parameters => _parameters;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>A bool or trigger starts set when its default is not 0.</summary>
    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (!_parameters.TryAdd(name, (type, defaultValue))) throw new ArgumentException($"parameter '{name}' is already defined", nameof(name));
        return this;
    }

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        _layers.Add(layer);
        return layer;
    }
}
