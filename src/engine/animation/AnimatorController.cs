namespace FiveMornings.Engine;

/// <summary>The states and float parameters of an animated figure, shared by every animator that uses it.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    /// <summary>The state an animator enters when enabled; the first state added unless set.</summary>
    public string? DefaultState { get; set; }
    public IReadOnlyDictionary<string, float> Parameters => parameters;
    public IEnumerable<AnimatorState> States => states.Values;

    public AnimatorState AddState(string name, float length, bool loop = false)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A state needs a name.", nameof(name));
        if (!float.IsFinite(length) || length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), "A state's length must be above 0.");
        var state = new AnimatorState(name, length, loop);
        states[name] = state;
        DefaultState ??= name;
        return state;
    }

    public AnimatorController AddParameter(string name, float defaultValue = 0f)
    {
        parameters[name] = defaultValue;
        return this;
    }

    public AnimatorState? GetState(string name) => states.GetValueOrDefault(name);
}
