using NetCafe.Platform;

namespace NetCafe;

/// <summary>The title screen's twinkle: a burst of fifteen stars at random points once a second of game time.</summary>
internal class 首页特效 : Component
{
    public SceneObject 星光 = null!;
    public float f;
    // Grown, not filled: a star's creation draws its lifetime, and the draws must come in the order they
    // always did. Some ninety stars shine at once, so the pool stops growing after the first five seconds.
    private TemplatePool 星池 = null!;

    protected internal override void OnCreate()
    {
        f = 1;
        星光 = Assets.LoadTemplate("预制体/星光");
        星池 = new TemplatePool(星光, 0, typeof(星光));
    }

    protected internal override void OnUpdate()
    {
        if (f >= 1)
        {
            f = 0;
            for (int i = 0; i < 15; i++)
            {
                // x, y, then the star's lifetime: with a pinned seed the bursts land where they always did.
                int x = Rng.Range(0, 1080);
                int y = Rng.Range(0, 2160);
                SceneObject star = 星池.Take(SceneObject);
                star.Transform.AnchoredPosition = new System.Numerics.Vector2(x, y);
            }
        }
        else
        {
            f += Time.DeltaTime;
        }
    }
}
