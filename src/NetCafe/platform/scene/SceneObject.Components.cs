namespace NetCafe.Platform;

internal partial class SceneObject
{
    /// <summary>Attaches a new component; its creation step runs at once (not on templates).</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.Name}' is not a component class", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        Attach(component);
        if (!IsInTemplate)
            Engine.Create(component);
        return component;
    }

    /// <summary>Attaches without running the creation step (trees being built, templates).</summary>
    internal void Attach(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    /// <summary>The first component of type T (a class or an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t)
                return t;
        }
        return null;
    }

    /// <summary>The first component of the kind on this object or, failing that, up its parents: the one a press or a hover here reaches.</summary>
    public Component? FirstInParents<T>() where T : class
    {
        for (SceneObject? o = this; o is not null; o = o.Parent)
        {
            for (int i = 0; i < o._components.Count; i++)
            {
                if (o._components[i] is T)
                    return o._components[i];
            }
        }
        return null;
    }

    internal bool IsInTemplate
    {
        get
        {
            for (SceneObject? o = this; o is not null; o = o.Parent)
            {
                if (o.IsTemplate)
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Deep-copies <paramref name="original"/> under <paramref name="parent"/>, keeping its local values.
    /// Engine components copy their settings; the game's own components start fresh. The copy's
    /// components get their creation steps once the whole copy is built, in tree order.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject parent)
    {
        SceneObject copy = CopyTree(original, parent.Engine);
        copy.SetParent(parent, keepWorldPosition: false);
        if (!copy.IsInTemplate)
            parent.Engine.CreateTree(copy);
        return copy;
    }

    /// <summary>A copy of the tree with no parent whose components are never created: a pool's pattern.</summary>
    internal static SceneObject CopyDetached(SceneObject original) => CopyTree(original, original.Engine);

    private static SceneObject CopyTree(SceneObject source, Engine engine)
    {
        var copy = new SceneObject(engine, source.Name) { _active = source._active };
        copy.Transform.CopyFrom(source.Transform);
        foreach (Component c in source._components)
            copy.Attach(c.CloneSettings());
        foreach (SceneObject child in source._children)
        {
            SceneObject childCopy = CopyTree(child, engine);
            childCopy.Parent = copy;
            copy._children.Add(childCopy);
        }
        return copy;
    }

    /// <summary>Removes the object and its subtree at the end of the current frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || !obj.IsAlive || obj.DestroyPending)
            return;
        obj.DestroyPending = true;
        obj.Engine.QueueDestroy(obj);
    }

    /// <summary>
    /// Removes the object and its subtree now, not at the end of the frame: from this call on it takes no
    /// step, runs no sequence, is hit by no pointer and is no longer among its parent's children.
    /// </summary>
    public static void DestroyImmediately(SceneObject? obj)
    {
        if (obj is null || !obj.IsAlive)
            return;
        obj.DestroyNow();
        // The engine still lists its components to step; the end of the frame drops them.
        obj.DestroyPending = true;
        obj.Engine.QueueDestroy(obj);
    }

    /// <summary>
    /// Removes every child at the end of the frame, hiding them now: a list rebuilt in the same frame lays
    /// out its new rows without the old ones still stacked above them.
    /// </summary>
    public void ClearChildren()
    {
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].SetActive(false);
            Destroy(_children[i]);
        }
    }

    /// <summary>Detaches and kills the subtree now; called by the engine at the end of a frame.</summary>
    internal void DestroyNow()
    {
        if (!IsAlive)
            return;
        SceneObject? old = Parent;
        old?._children.Remove(this);
        old?.ChildrenChanged();
        Parent = null;
        Engine.LayoutChanged(old);
        Kill();
        Pool?.Return(this);
    }

    /// <summary>A pooled copy just made: dead, off every list, until it is taken.</summary>
    internal void Retire()
    {
        Kill();
        Engine.Unregister(this);
    }

    /// <summary>A shelved copy handed out again: alive, its next life.</summary>
    internal void Revive()
    {
        IsAlive = true;
        DestroyPending = false;
        Incarnation++;
        for (int i = 0; i < _children.Count; i++)
            _children[i].Revive();
    }

    internal void ResetActive(bool active) => _active = active;

    /// <summary>Drops a child of a dead copy: it is dead already, it only leaves the tree.</summary>
    internal void DetachDead()
    {
        Parent?._children.Remove(this);
        Parent?.ChildrenChanged();
        Parent = null;
        Kill();
    }

    private void Kill()
    {
        IsAlive = false;
        foreach (Component c in _components)
            c.OnKilled();
        foreach (SceneObject child in _children)
            child.Kill();
    }
}
