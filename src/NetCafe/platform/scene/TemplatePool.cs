namespace NetCafe.Platform;

/// <summary>
/// Copies of one template, made up front and handed out again and again, for what comes and goes all the
/// time (customers, trash, the title's stars): taking one builds no tree and attaches no component. A copy
/// comes back by the usual <see cref="SceneObject.Destroy"/>; at the end of that frame it is gone as ever
/// (not alive, its sequences stopped) and goes back on the shelf. Taken again it is exactly what a fresh
/// copy would be: names, shown flags, rect transforms and the engine's components as the template has
/// them, and every game component put back by its own <see cref="IReusable.OnReuse"/>. Its
/// <see cref="SceneObject.Incarnation"/> then counts up, so whoever still holds the old life can tell.
/// </summary>
internal sealed class TemplatePool
{
    private readonly SceneObject _template;
    private readonly Type[] _added;
    private readonly SceneObject _shelf;
    private readonly SceneObject _pristine;
    private readonly Stack<SceneObject> _free;
    private readonly List<Component> _reuseOrder = [];

    /// <param name="template">A loaded template.</param>
    /// <param name="fill">How many copies to make now; more are made should they run out.</param>
    /// <param name="added">The components the game adds to every copy, in that order, as it would to a fresh one.</param>
    public TemplatePool(SceneObject template, int fill, params Type[] added)
    {
        _template = template;
        _added = added;
        _shelf = SceneObject.CreateDetached(template.Engine, template.Name + " (pool)");
        _free = new Stack<SceneObject>(fill);
        // What every copy is put back to: a copy with the added components that is never handed out nor
        // created (a creation step may draw random numbers, which must come when they always did).
        _pristine = SceneObject.CopyDetached(template);
        foreach (Type t in added)
            _pristine.Attach((Component)Activator.CreateInstance(t)!);
        if (!ResetTree(SceneObject.CopyDetached(_pristine), _pristine))
            throw new InvalidOperationException($"copies of '{template.Name}' can't be used again: a component of theirs can't be reset");
        for (int i = 0; i < fill; i++)
        {
            SceneObject copy = Make();
            copy.Retire();
            _free.Push(copy);
        }
    }

    /// <summary>Copies waiting on the shelf.</summary>
    public int Free => _free.Count;

    /// <summary>A copy under <paramref name="parent"/>, as <see cref="SceneObject.Instantiate"/> plus the preparation would give.</summary>
    public SceneObject Take(SceneObject parent)
    {
        SceneObject? copy;
        // Put back only now: a copy that went keeps its last looks, as anything destroyed does. One something
        // was hung on (or torn from) beyond telling apart from the template's own parts is let go.
        while (_free.TryPop(out copy) && !ResetTree(copy, _pristine))
        {
        }
        if (copy is null)
        {
            copy = Make();
            copy.SetParent(parent, keepWorldPosition: false);
            return copy;
        }
        copy.Revive();
        copy.SetParent(parent, keepWorldPosition: false);
        _reuseOrder.Clear();
        Collect(copy, _reuseOrder);
        Engine engine = copy.Engine;
        for (int i = 0; i < _reuseOrder.Count; i++)
        {
            Component c = _reuseOrder[i];
            engine.Register(c);
            if (c is IReusable r)
                engine.Guard(r, "reuse", static r => r.OnReuse());
        }
        _reuseOrder.Clear();
        return copy;
    }

    /// <summary>Called when a copy of this pool has just been destroyed: shelved until taken again.</summary>
    internal void Return(SceneObject copy) => _free.Push(copy);

    private SceneObject Make()
    {
        SceneObject copy = SceneObject.Instantiate(_template, _shelf);
        foreach (Type t in _added)
            copy.AddComponent(t);
        copy.SetParent(null, keepWorldPosition: false);
        copy.Pool = this;
        return copy;
    }

    private static void Collect(SceneObject o, List<Component> into)
    {
        for (int i = 0; i < o.Components.Count; i++)
            into.Add(o.Components[i]);
        for (int i = 0; i < o.ChildCount; i++)
            Collect(o.GetChild(i), into);
    }

    // Everything but the game components' own fields, which their OnReuse puts back when the copy is taken.
    private static bool ResetTree(SceneObject copy, SceneObject pristine)
    {
        copy.Name = pristine.Name;
        copy.ResetActive(pristine.ActiveSelf);
        copy.Transform.CopyFrom(pristine.Transform);

        IReadOnlyList<Component> mine = copy.Components, theirs = pristine.Components;
        if (mine.Count != theirs.Count)
            return false;
        for (int i = 0; i < mine.Count; i++)
        {
            if (mine[i].GetType() != theirs[i].GetType())
                return false;
            if (mine[i] is IReusable)
                continue;
            if (!mine[i].ResetFrom(theirs[i]))
                return false;
        }

        // Children the template doesn't have (a button's hover veil) go; the template's own are matched in order.
        int j = 0;
        for (int i = 0; i < copy.ChildCount;)
        {
            SceneObject child = copy.GetChild(i);
            if (j < pristine.ChildCount && child.Name == pristine.GetChild(j).Name)
            {
                if (!ResetTree(child, pristine.GetChild(j)))
                    return false;
                i++;
                j++;
            }
            else
            {
                child.DetachDead();
            }
        }
        return j == pristine.ChildCount;
    }
}
