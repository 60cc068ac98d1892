namespace Gobblemark.Engine;

/// <summary>
/// Plays named states, each a procedural clip posing bones found by name under this object. Numeric,
/// bool and trigger parameters drive transitions, checked in the order they were added once a frame
/// before the pose is applied (after Update and the routines, so values set there count at once).
/// The first state added is the one it starts in.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly List<AnimatorState> _states = new();
    readonly List<AnimatorTransition> _transitions = new();
    readonly Dictionary<string, float> _values = new();
    readonly HashSet<string> _triggers = new();
    AnimatorState? _current;
    float _time;

    /// <summary>Playback speed of every state.</summary>
    public float speed = 1f;

    public string? currentStateName => _current?.Name;

    /// <summary>Passes of the current clip played so far: 0.5 is halfway through the first.</summary>
    public float normalizedTime => _current == null || _current.Clip.length <= 0f ? 0f : _time / _current.Clip.length;

    public void AddState(string name, AnimationClip clip)
    {
        var state = new AnimatorState(name, clip);
        _states.Add(state);
        _current ??= state;
    }

    public bool HasState(string name) => Find(name) != null;

    /// <summary>A rule from the state named <paramref name="from"/>, or from any other state when it is null.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var t = new AnimatorTransition(from, to);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Switches to the state at once, from the given point of its clip; an unknown name does nothing.</summary>
    public void Play(string stateName, float fromNormalizedTime = 0f)
    {
        var state = Find(stateName);
        if (state == null) return;
        _current = state;
        _time = fromNormalizedTime * state.Clip.length;
    }

    public void SetInteger(string name, int value) => _values[name] = value;

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetFloat(string name, float value) => _values[name] = value;

    public float GetFloat(string name) => _values.TryGetValue(name, out var v) ? v : 0f;

    public void SetBool(string name, bool value) => _values[name] = value ? 1f : 0f;

    public bool GetBool(string name) => GetFloat(name) != 0f;

    /// <summary>Sets a trigger, which stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    protected internal override void LateUpdate() => Step(Time.deltaTime);

    void Step(float dt)
    {
        TakeTransition();
        if (_current == null) return;
        _time += dt * speed;
        if (!_current.BonesFound) FindBones(_current);
        _current.Clip.Sample(_time, _current.Bones);
    }

    void TakeTransition()
    {
        foreach (var t in _transitions)
        {
            if (t.from == null ? t.to == _current?.Name : t.from != _current?.Name) continue;
            if (t.exitTime >= 0f && normalizedTime < t.exitTime) continue;
            if (!Holds(t)) continue;
            var conditions = t.conditions;
            for (int i = 0; i < conditions.Count; i++)
                if (conditions[i].mode == AnimatorConditionMode.If) _triggers.Remove(conditions[i].parameter);
            Play(t.to);
            return;
        }
    }

    bool Holds(AnimatorTransition t)
    {
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            float v = GetFloat(c.parameter);
            bool on = v != 0f || _triggers.Contains(c.parameter);
            bool ok = c.mode switch
            {
                AnimatorConditionMode.If => on,
                AnimatorConditionMode.IfNot => !on,
                AnimatorConditionMode.Greater => v > c.threshold,
                AnimatorConditionMode.Less => v < c.threshold,
                AnimatorConditionMode.Equals => v == c.threshold,
                _ => v != c.threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    AnimatorState? Find(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }

    void FindBones(AnimatorState state)
    {
        var names = state.Clip.boneNames;
        for (int i = 0; i < names.Length; i++) state.Bones[i] = FindBone(transform, names[i]);
        state.BonesFound = true;
    }

    // By index: walking the children through their list interface would make an enumerator for every one.
    static Transform? FindBone(Transform t, string name)
    {
        if (t.gameObject.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = FindBone(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }
}
