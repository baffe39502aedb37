/*
 * Pins down the geometry of the transform tree with worked coordinates: anchors and pivots,
 * reparenting, cached world positions and sibling order. Each test builds boxes under the
 * fixture's host, changes one of them and reads back world values, or asks the engine which object
 * lies under a point. Coordinates grow to the right and upwards.
 */
using System.Numerics;

namespace NetCafe.Tests.Platform;

[Collection("Engine")]
public sealed class TransformTests : EngineFixture
{
    /// <summary>
    /// Compares by straight-line distance, not per axis, and a distance equal to the tolerance
    /// passes.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Anchored_position_is_the_pivots_offset_from_the_anchor_point()
    {
        SceneObject panel = Box("面板", null, 100, 200, 400, 300);
        var child = new SceneObject("子", panel);
        child.Transform.SetAnchor(new Vector2(1f, 1f));
        child.Transform.Pivot = new Vector2(1f, 1f);
        child.Transform.SizeDelta = new Vector2(50, 40);
        child.Transform.AnchoredPosition = new Vector2(-10, -20);

        // Top-right corner of the panel is (500, 500); the child's pivot sits 10 left and 20 down of it.
        Near(new Vector2(490, 480), child.Transform.WorldPosition);

        // With anchors on opposite corners SizeDelta is added to the parent's size: 400 - 20 = 380
        // and 300 - 20 = 280. The centre stays the panel's own, (100 + 200, 200 + 150).
        var stretched = new SceneObject("铺满", panel);
        stretched.Transform.AnchorMin = Vector2.Zero;
        stretched.Transform.AnchorMax = Vector2.One;
        stretched.Transform.SizeDelta = new Vector2(-20, -20);
        Near(new Vector2(380, 280), stretched.Transform.Size);
        Near(new Vector2(300, 350), stretched.Transform.WorldCenter);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2.4f, 0f)]
    [InlineData(0.8f, 30f)]
    [InlineData(1.6f, -90f)]
    public void Reparenting_keeps_the_on_screen_place_and_the_round_trip_restores_the_anchored_position(float scale, float rotation)
    {
        SceneObject outer = Box("外层", null, 0, 0, 1080, 2160);
        var map = new SceneObject("地图", outer);
        map.Transform.SizeDelta = new Vector2(1260, 1260);
        map.Transform.AnchoredPosition = new Vector2(300, -200);
        map.Transform.LocalScale = new Vector2(scale);
        map.Transform.LocalRotation = rotation;
        SceneObject figure = Box("角色", map, 150, 10, 47, 47);
        Vector2 before = figure.Transform.WorldCenter;

        figure.SetParent(outer, keepWorldPosition: true);
        Near(before, figure.Transform.WorldCenter);
        // The outer box is unscaled, so the figure has to take over the map's scale to look the
        // same.
        Near(new Vector2(scale), figure.Transform.LocalScale, 0.001f);

        figure.SetParent(map, keepWorldPosition: true);
        Near(new Vector2(150, 10), figure.Transform.AnchoredPosition);
        Near(Vector2.One, figure.Transform.LocalScale, 0.001f);
        Assert.Equal(0f, figure.Transform.LocalRotation, 0.01f);
        Near(before, figure.Transform.WorldCenter);
    }

    [Fact]
    public void Moving_a_parent_moves_its_cached_children()
    {
        SceneObject map = Box("地图", null, 0, 0, 500, 500);
        SceneObject figure = Box("角色", map, 10, 10, 10, 10);
        // This read comes before the move on purpose: it fills the cached position that the move
        // must then invalidate.
        Near(new Vector2(15, 15), figure.Transform.WorldCenter);

        map.Transform.AnchoredPosition = new Vector2(100, 0);
        map.Transform.LocalScale = new Vector2(2f);

        // The figure's centre lies at (15, 15) in the map; doubled and shifted by 100 that gives
        // (130, 30).
        Near(new Vector2(130, 30), figure.Transform.WorldCenter);
    }

    [Fact]
    public void Find_follows_slash_paths_and_sibling_order_is_draw_order()
    {
        SceneObject scene = Box("场景", null, 0, 0, 1080, 2160);
        SceneObject top = Box("顶部背景", scene, 0, 2000, 1080, 160);
        SceneObject money = Box("金钱", top, 0, 0, 300, 100);
        SceneObject other = Box("人气", top, 0, 0, 300, 100);

        Assert.Same(money, scene.Find("顶部背景/金钱"));
        Assert.Null(scene.Find("顶部背景/不存在"));
        // The point lies 10 right and 10 up from the corner of 顶部背景, inside both children, so only
        // sibling order decides which is hit.
        Assert.Same(other, Host.Engine.HitTest(new Vector2(10, 2010)));

        other.SetAsFirstSibling();
        Assert.Same(money, Host.Engine.HitTest(new Vector2(10, 2010)));
        // Two siblings hold indexes 0 and 1 in either order, so the sum shows that no index is
        // doubled or skipped.
        Assert.Equal(1, other.SiblingIndex + money.SiblingIndex);
    }
}
