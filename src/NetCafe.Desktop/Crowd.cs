using NetCafe.Platform;
using Vector2 = System.Numerics.Vector2;

namespace NetCafe.Desktop;

/// <summary>
/// A busy floor for measuring the renderer: once the game's floor is shown, closes the guide, zooms the
/// floor out all the way and walks copies of the character template across it, each with its name and a two-line bubble, the way
/// the customers to come will. A measuring aid only; the figures are not customers and do nothing else.
/// </summary>
internal sealed class Crowd : Component
{
    public const int Figures = 64;

    private const string ContainerPath = "游戏/场景/地图层/角色容器";
    private const float Speed = 90f;
    private const float FloorSize = 地面.边长 * 地面.格宽;

    private readonly SceneObject?[] _figures = new SceneObject?[Figures];
    private readonly float[] _directions = new float[Figures];
    private bool _placed;

    protected internal override void OnUpdate()
    {
        if (!_placed)
        {
            _placed = TryPlace();
            return;
        }
        float step = Speed * Time.DeltaTime;
        for (int i = 0; i < Figures; i++)
        {
            SceneObject? figure = _figures[i];
            if (figure is null || !figure.IsAlive)
                continue;
            Vector2 p = figure.Transform.AnchoredPosition;
            p.X += step * _directions[i];
            if (p.X < 10f || p.X > FloorSize - 57f)
            {
                _directions[i] = -_directions[i];
                p.X = Math.Clamp(p.X, 10f, FloorSize - 57f);
            }
            figure.Transform.AnchoredPosition = p;
        }
    }

    private bool TryPlace()
    {
        SceneObject? container = SceneObject.Engine.Root.Find(ContainerPath);
        if (container is null || !container.ActiveInHierarchy)
            return false;
        资源.单例.游戏场景?.显示新手指引(false);
        SceneObject layer = container.Parent!;
        for (int i = 0; i < layer.ChildCount; i++)
        {
            if (layer.GetChild(i).GetComponent<地图场景>() is { } floor)
            {
                floor.缩小地图();
                floor.缩小地图();
            }
        }
        SceneObject template = Assets.LoadTemplate("预制体/角色");
        for (int i = 0; i < Figures; i++)
        {
            SceneObject figure = SceneObject.Instantiate(template, container);
            // Eight rows of eight, spread over the floor, half of them walking each way.
            figure.Transform.AnchoredPosition = new Vector2(10f + (i % 8) * 150f, 10f + (i / 8) * 155f);
            _directions[i] = i % 2 == 0 ? 1f : -1f;
            figure.GetComponent<Image>()!.Sprite = Assets.LoadSprite("素材/头像/tou_" + (i % 36 + 1));
            SceneObject bubble = figure.Find("气泡")!;
            bubble.SetActive(true);
            bubble.Find("Text")!.GetComponent<Text>()!.Value = i % 3 == 0 ? "老板，这台机器好像坏了" : "想玩一会儿单机游戏";
            figure.Find("名称")!.GetComponent<Text>()!.Value = "顾客" + (i + 1);
            _figures[i] = figure;
        }
        return true;
    }
}
