namespace Freewheel.Platform.Animation;

public sealed partial class Animator
{
    public void SetFloat(string name, float value)
    {
        if (Index(name) is int i and >= 0) _parameters[i] = value;
    }

    public float GetFloat(string name) => Index(name) is int i and >= 0 ? _parameters[i] : 0f;

    public void SetBool(string name, bool value)
    {
        if (Index(name) is int i and >= 0) _parameters[i] = value ? 1f : 0f;
    }

    public bool GetBool(string name) => Index(name) is int i and >= 0 && _parameters[i] != 0f;

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    /// <summary>The parameter's index; −1, with one warning per name, when the controller has no such parameter.</summary>
    private int Index(string name)
    {
        if (!Ready()) return -1;
        if (_parameterIndex!.TryGetValue(name, out int i)) return i;
        WarnOnce(name, $"The animator of '{GameObjectUnchecked?.Name}' has no parameter '{name}'.");
        return -1;
    }
}
