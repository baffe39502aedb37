using System.Collections;
using System.Reflection;

namespace NetCafe.Platform;

/// <summary>
/// Behaviour attached to a scene object. Two steps may be overridden: the creation step
/// (<see cref="OnCreate"/>, once: at once when attached by code, or after the whole tree of a scene
/// or template copy is built, in tree order, shown or not) and the per-frame step
/// (<see cref="OnUpdate"/>, every frame while the object is shown, in no guaranteed order).
/// </summary>
internal abstract class Component
{
    private static readonly Dictionary<Type, bool> s_hasUpdate = [];

    public SceneObject SceneObject { get; internal set; } = null!;

    public RectTransform Transform => SceneObject.Transform;

    /// <summary>False once the component's object has been destroyed.</summary>
    public bool IsAlive => SceneObject is not null && SceneObject.IsAlive;

    /// <summary>The component's object is gone: destroyed or queued for removal (<see cref="SceneObject.IsGone"/>).</summary>
    public bool IsGone => SceneObject is null || SceneObject.IsGone;

    internal bool Created { get; set; }

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnUpdate() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>
    /// The element at a slash path under this component's object, for lookups the scene set-up must
    /// satisfy. A missing one throws, naming this component, its object and the path, which the engine
    /// reports as the failure of the step or handler that looked.
    /// </summary>
    public SceneObject Require(string path) => Require(SceneObject, path);

    /// <summary>The T on the element at a path ("" for this component's own object), failing as <see cref="Require(string)"/> does.</summary>
    public T Require<T>(string path = "") where T : class => Require<T>(SceneObject, path);

    /// <summary>The element at a path under another object this component looks after, failing the same way.</summary>
    public SceneObject Require(SceneObject from, string path) =>
        from.Find(path) ?? throw MissingElementException.For(this, from, path, wanted: null, elementFound: false);

    /// <summary>The T on the element at a path under another object ("" for that object itself), failing the same way.</summary>
    public T Require<T>(SceneObject from, string path = "") where T : class
    {
        SceneObject element = from.Find(path) ?? throw MissingElementException.For(this, from, path, typeof(T), elementFound: false);
        return element.GetComponent<T>() ?? throw MissingElementException.For(this, from, path, typeof(T), elementFound: true);
    }

    /// <summary>
    /// Starts a timed sequence: it runs at once up to its first yield, then resumes between frames.
    /// Yield <see cref="Wait"/> to wait seconds of game time (at least one frame), null to wait one
    /// frame, or another <see cref="Sequence"/> to wait for it to finish. It stops when the object is destroyed.
    /// </summary>
    public Sequence StartSequence(IEnumerator routine) => SceneObject.Engine.Scheduler.Start(this, routine);

    /// <summary>
    /// Calls <paramref name="then"/> with this component after <paramref name="seconds"/> of game time, as a
    /// sequence that waits and makes one call would, but without allocating (pass a static lambda). Nothing
    /// happens if the object is destroyed first.
    /// </summary>
    public void After(float seconds, Action<Component> then) => SceneObject.Engine.Scheduler.After(this, seconds, then);

    private WaitSeconds? _wait;

    /// <summary>
    /// A wait of <paramref name="seconds"/> of scaled game time, to be yielded at once: the component reuses
    /// one wait object for all its sequences, which the scheduler reads as soon as it is yielded.
    /// </summary>
    public WaitSeconds Wait(float seconds)
    {
        _wait ??= new WaitSeconds(seconds);
        _wait.Seconds = seconds;
        return _wait;
    }

    /// <summary>The public fields a scene file set on a game component, to be set again on copies.</summary>
    internal List<(MemberInfo Member, object Value)>? SceneValues { get; set; }

    /// <summary>
    /// A copy for a template copy. The game's own components start fresh from their constructor, with
    /// only the values their file set: nothing of a template's state can leak into copies.
    /// </summary>
    internal virtual Component CloneSettings()
    {
        var copy = (Component)Activator.CreateInstance(GetType())!;
        if (SceneValues is not null)
        {
            foreach ((MemberInfo member, object value) in SceneValues)
                SetMember(copy, member, value);
            copy.SceneValues = SceneValues;
        }
        return copy;
    }

    /// <summary>
    /// Puts this engine component back to <paramref name="source"/>'s settings and a fresh one's state, for a
    /// pooled copy taken again. False where a component can't be reset so; its copies are then not reused.
    /// </summary>
    internal virtual bool ResetFrom(Component source) => false;

    /// <summary>
    /// A fresh copy of an engine component as a blank one put back to the source's settings, for a
    /// <see cref="CloneSettings"/> built on <see cref="ResetFrom"/>: the two lists of settings can't drift.
    /// </summary>
    private protected static T CopyOf<T>(T source) where T : Component, new()
    {
        var copy = new T();
        copy.ResetFrom(source);
        return copy;
    }

    internal static void SetMember(Component target, MemberInfo member, object value)
    {
        if (member is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)member).SetValue(target, value);
    }

    internal virtual void OnKilled() => SceneObject.Engine.Scheduler.StopAll(this);

    internal bool HasUpdate
    {
        get
        {
            Type type = GetType();
            lock (s_hasUpdate)
            {
                if (!s_hasUpdate.TryGetValue(type, out bool has))
                {
                    MethodInfo? m = type.GetMethod(nameof(OnUpdate), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
                    has = m is not null && m.DeclaringType != typeof(Component);
                    s_hasUpdate[type] = has;
                }
                return has;
            }
        }
    }
}
