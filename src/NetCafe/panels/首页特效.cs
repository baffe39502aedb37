using NetCafe.Platform;

namespace NetCafe;

/// <summary>The title screen's twinkle: a burst of fifteen stars at random points once a second of game time.</summary>
internal class 首页特效 : Component
{
    public SceneObject 星光 = null!;
    public float f;

    protected internal override void OnCreate()
    {
        f = 1;
        星光 = Assets.LoadTemplate("预制体/星光");
    }

    protected internal override void OnUpdate()
    {
        if (f >= 1)
        {
            f = 0;
            for (int i = 0; i < 15; i++)
            {
                SceneObject star = SceneObject.Instantiate(星光, SceneObject);
                // x before y: with a pinned seed the bursts land where they always did.
                int x = Rng.Range(0, 1080);
                int y = Rng.Range(0, 2160);
                star.Transform.AnchoredPosition = new System.Numerics.Vector2(x, y);
                star.AddComponent<星光>();
            }
        }
        else
        {
            f += Time.DeltaTime;
        }
    }
}
