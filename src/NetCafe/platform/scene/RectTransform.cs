using System.Numerics;

namespace NetCafe.Platform;

/// <summary>
/// A UI rectangle placed relative to its parent's rectangle: anchors pick reference points on the
/// parent, the anchored position is the pivot's offset from them, and the size is the anchors' span
/// plus <see cref="SizeDelta"/>. Y grows upward. World matrices are cached and invalidated down the
/// subtree when anything that feeds them changes.
/// </summary>
internal sealed class RectTransform
{
    private Vector2 _anchoredPosition;
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;

    private bool _dirty = true;
    private Vector2 _size;
    private Matrix3x2 _localToWorld;
    private Matrix3x2 _worldToLocal;

    internal RectTransform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    public Vector2 LocalScale { get => _localScale; set => Set(ref _localScale, value); }

    /// <summary>Rotation about the pivot, degrees counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;
            _localRotation = value;
            Invalidate();
        }
    }

    /// <summary>Fills the parent's rectangle exactly.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>Takes every placement setting of another rectangle: anchors, pivot, size, position, scale and rotation.</summary>
    public void CopyFrom(RectTransform from)
    {
        AnchorMin = from.AnchorMin;
        AnchorMax = from.AnchorMax;
        Pivot = from.Pivot;
        SizeDelta = from.SizeDelta;
        AnchoredPosition = from.AnchoredPosition;
        LocalScale = from.LocalScale;
        LocalRotation = from.LocalRotation;
    }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>The rectangle's size in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return _size;
        }
    }

    /// <summary>The rectangle in its own space: its lower-left corner and size (the pivot is the origin).</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            Vector2 size = Size;
            return (-_pivot * size, size);
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Matrix3x2 WorldToLocal
    {
        get
        {
            Refresh();
            return _worldToLocal;
        }
    }

    /// <summary>The pivot on the screen.</summary>
    public Vector2 WorldPosition => LocalToWorld.Translation;

    /// <summary>The centre of the rectangle on the screen.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            (Vector2 min, Vector2 size) = LocalRect;
            return Vector2.Transform(min + size / 2f, LocalToWorld);
        }
    }

    /// <summary>Whether a screen point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        Vector2 p = Vector2.Transform(world, WorldToLocal);
        (Vector2 min, Vector2 size) = LocalRect;
        return p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y;
    }

    /// <summary>
    /// Changes anchored position, rotation and scale so that the rectangle keeps the on-screen
    /// placement <paramref name="world"/> under <paramref name="newParent"/>.
    /// </summary>
    internal void KeepWorld(Matrix3x2 world, RectTransform? newParent)
    {
        Matrix3x2 local = world;
        if (newParent is not null && Matrix3x2.Invert(newParent.LocalToWorld, out Matrix3x2 inv))
            local = world * inv;
        float sx = MathF.Sqrt(local.M11 * local.M11 + local.M12 * local.M12);
        float det = local.M11 * local.M22 - local.M12 * local.M21;
        float sy = sx == 0f ? 0f : det / sx;
        float rotation = MathF.Atan2(local.M12, local.M11) * (180f / MathF.PI);
        _localScale = new Vector2(sx, sy);
        _localRotation = rotation;
        _anchoredPosition = local.Translation - AnchorReference(newParent);
        Invalidate();
    }

    /// <summary>The point in the parent's space that an anchored position of zero puts the pivot on.</summary>
    private Vector2 AnchorReference(RectTransform? parent)
    {
        if (parent is null)
            return Vector2.Zero;
        (Vector2 pmin, Vector2 psize) = parent.LocalRect;
        Vector2 refMin = pmin + psize * _anchorMin;
        Vector2 refMax = pmin + psize * _anchorMax;
        return refMin + (refMax - refMin) * _pivot;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Invalidate();
    }

    /// <summary>
    /// Marks this subtree stale. A stale node's descendants are always stale too (a child is only
    /// refreshed after its parent), so an already stale node can stop the walk.
    /// </summary>
    internal void Invalidate()
    {
        if (_dirty)
            return;
        _dirty = true;
        IReadOnlyList<SceneObject> children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].Transform.Invalidate();
    }

    private void Refresh()
    {
        if (!_dirty)
            return;
        RectTransform? parent = SceneObject.Parent?.Transform;
        Vector2 parentSize = parent?.Size ?? Vector2.Zero;
        _size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        Vector2 localPosition = AnchorReference(parent) + _anchoredPosition;
        Matrix3x2 local = Matrix3x2.CreateScale(_localScale)
            * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(localPosition);
        _localToWorld = parent is null ? local : local * parent.LocalToWorld;
        if (!Matrix3x2.Invert(_localToWorld, out _worldToLocal))
            _worldToLocal = new Matrix3x2(float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN);
        _dirty = false;
    }
}
