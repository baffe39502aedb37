using NetCafe.Platform;

namespace NetCafe;

/// <summary>One star of the title screen: fades in for half its lifetime, out for the other half, then goes.</summary>
internal class 星光 : Component, IReusable
{
    public float 存在时间;
    public float f;
    private FadeGroup cg = null!;

    protected internal override void OnCreate()
    {
        存在时间 = Rng.Range(0.2f, 5f);
        f = 0;
        cg = Require<FadeGroup>();
    }

    /// <summary>Stars come from the title's pool: one taken again draws its lifetime as a new one does.</summary>
    void IReusable.OnReuse()
    {
        存在时间 = Rng.Range(0.2f, 5f);
        f = 0;
    }

    protected internal override void OnUpdate()
    {
        float T = 存在时间;
        // The fade group keeps its value within 0 and 1, so a long-lived star's rise stops at opaque and
        // its fall starts dimming at once instead of first working off what it gained above 1.
        if (f <= 0.5f * T)
        {
            cg.Alpha += 0.5f * T * Time.DeltaTime;
        }
        else if (f <= T)
        {
            cg.Alpha -= 0.5f * T * Time.DeltaTime;
        }
        else
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        f += Time.DeltaTime;
    }
}
