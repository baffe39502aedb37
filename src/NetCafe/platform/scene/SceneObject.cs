namespace NetCafe.Platform;

/// <summary>
/// A node of the screen's tree: a name, a shown/hidden flag, one rect transform, components and
/// ordered children (sibling order is draw order, later on top, unless a layout draws them in another).
/// Objects created without a parent go under the screen root.
/// </summary>
internal partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _active = true;

    public SceneObject(string name, SceneObject? parent = null)
        : this(Engine.Current, name)
    {
        SetParent(parent ?? Engine.Root, keepWorldPosition: false);
    }

    private SceneObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new RectTransform(this);
    }

    internal static SceneObject CreateRoot(Engine engine)
    {
        var root = new SceneObject(engine, "屏幕");
        root.Transform.AnchorMin = root.Transform.AnchorMax = root.Transform.Pivot = System.Numerics.Vector2.Zero;
        root.Transform.SizeDelta = new System.Numerics.Vector2(Screen.Width, Screen.Height);
        return root;
    }

    /// <summary>A detached object: the root of a template or of a tree being built.</summary>
    internal static SceneObject CreateDetached(Engine engine, string name) => new(engine, name);

    public Engine Engine { get; }

    public string Name { get; set; }

    public RectTransform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public SceneObject GetChild(int index) => _children[index];

    // A layout may draw the children in another order than the one they are kept in (the crowd draws its
    // speakers on top) without the game, which walks the children, seeing them move. That order holds until
    // the children change; their own order holds from then until the layout sets one again.
    private SceneObject[] _drawOrder = [];
    private bool _drawOrderSet;

    /// <summary>The i-th child in drawing order, the last on top: what drawing and the pointer's hit test walk.</summary>
    public SceneObject DrawnChild(int index) => _drawOrderSet ? _drawOrder[index] : _children[index];

    /// <summary>Draws the children in this order (every child once) until they change.</summary>
    internal void SetDrawOrder(ReadOnlySpan<SceneObject> order)
    {
        if (order.Length != _children.Count)
            throw new ArgumentException($"a drawing order of {order.Length} for the {_children.Count} children of '{Name}'", nameof(order));
        if (_drawOrder.Length < order.Length)
            _drawOrder = new SceneObject[Math.Max(order.Length, _drawOrder.Length * 2)];
        order.CopyTo(_drawOrder);
        _drawOrderSet = true;
    }

    private void ChildrenChanged() => _drawOrderSet = false;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>False once destroyed (after the end of the frame in which it was destroyed).</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Set on the trees loaded as templates: never shown, their components never run.</summary>
    public bool IsTemplate { get; internal set; }

    internal bool DestroyPending { get; set; }

    /// <summary>
    /// Which life of the object this is: 0 for every object, counting up each time a pool hands the object out
    /// again. Whoever keeps a figure for later (a job, an errand) keeps this beside it, so that a reused object
    /// is not taken for the one it was.
    /// </summary>
    public int Incarnation { get; private set; }

    /// <summary>The pool the object goes back to when destroyed, if any.</summary>
    internal TemplatePool? Pool { get; set; }

    /// <summary>
    /// Gone from the game: destroyed, or queued for removal at the end of this frame, itself or through an
    /// ancestor. What is gone takes no part in the rest of the frame: a piece of trash picked up, a customer
    /// that walked out or a figure of a floor laid out anew is gone for everyone at once.
    /// </summary>
    public bool IsGone
    {
        get
        {
            for (SceneObject? o = this; o is not null; o = o.Parent)
            {
                if (!o.IsAlive || o.DestroyPending)
                    return true;
            }
            return false;
        }
    }

    /// <summary>The existence test the game asks: the object is set and not gone.</summary>
    public static bool Exists(SceneObject? obj) => obj is not null && !obj.IsGone;

    /// <summary>The existence test for an object kept with the life it had then: not gone, and not handed out again since.</summary>
    public static bool Exists(SceneObject? obj, int incarnation) => Exists(obj) && obj!.Incarnation == incarnation;

    public bool ActiveSelf => _active;

    /// <summary>Shown: this object and every ancestor are active, and it belongs to the live screen tree.</summary>
    public bool ActiveInHierarchy => Shown(skipGone: false);

    /// <summary>Shown and not gone, in one walk up the tree: whose per-frame steps run.</summary>
    internal bool ShownAndNotGone => Shown(skipGone: true);

    private bool Shown(bool skipGone)
    {
        for (SceneObject? o = this; o is not null; o = o.Parent)
        {
            if (!o._active || o.IsTemplate || skipGone && o.DestroyPending)
                return false;
            if (o.Parent is null)
                return ReferenceEquals(o, Engine.Root);
        }
        return false;
    }

    public void SetActive(bool active)
    {
        if (_active == active)
            return;
        _active = active;
        Engine.LayoutChanged(Parent);
    }

    public int SiblingIndex => Parent is null ? 0 : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        List<SceneObject> siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Parent.ChildrenChanged();
        Engine.LayoutChanged(Parent);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (last among its children). With
    /// <paramref name="keepWorldPosition"/> it stays where it is on the screen, with the same on-screen
    /// rotation and scale; otherwise it keeps its local values and moves with the new parent.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        if (ReferenceEquals(parent, Parent))
            return;
        for (SceneObject? p = parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, this))
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
        }
        System.Numerics.Matrix3x2 world = Transform.LocalToWorld;
        SceneObject? old = Parent;
        old?._children.Remove(this);
        old?.ChildrenChanged();
        Parent = parent;
        parent?._children.Add(this);
        parent?.ChildrenChanged();
        if (keepWorldPosition)
            Transform.KeepWorld(world, parent?.Transform);
        else
            Transform.Invalidate();
        Engine.LayoutChanged(old);
        Engine.LayoutChanged(parent);
    }

    /// <summary>The descendant at a slash-separated path of names ("场景/顶部背景/金钱"), or null.</summary>
    public SceneObject? Find(string path)
    {
        SceneObject current = this;
        foreach (Range part in path.AsSpan().Split('/'))
        {
            ReadOnlySpan<char> name = path.AsSpan()[part];
            if (name.IsEmpty)
                continue;
            SceneObject? next = null;
            foreach (SceneObject child in current._children)
            {
                if (name.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>The path of names from the screen root (or template root) down to this object.</summary>
    public string Path
    {
        get
        {
            var names = new List<string>();
            for (SceneObject? o = this; o is not null && !ReferenceEquals(o, Engine.Root); o = o.Parent)
                names.Add(o.Name);
            names.Reverse();
            return string.Join('/', names);
        }
    }

    public override string ToString() => Path;
}
