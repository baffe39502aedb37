using System.Numerics;
using NetCafe.Platform;

namespace NetCafe.Bench;

/// <summary>
/// A stand-in for the floor agents to come: walks the café's walkways from one random walkable cell to the
/// next along the path finder's paths, at a customer's speed, with its bubble and name shown.
/// </summary>
internal sealed class Walker : Component
{
    private List<地图格子>? _path;
    private int _next;

    protected internal override void OnCreate()
    {
        SceneObject.Find("气泡")!.SetActive(true);
        SceneObject.Find("气泡/Text")!.GetComponent<Text>()!.Value = "想玩台式";
        SceneObject.Find("名称")!.GetComponent<Text>()!.Value = "顾客";
    }

    protected internal override void OnUpdate()
    {
        if (_path is null || _next >= _path.Count)
        {
            NewPath();
            return;
        }
        地图格子 target = _path[_next];
        var point = new Vector2(70 * target.y + 10, 70 * target.x + 10);
        Vector2 p = Mathf.MoveTowards(Transform.AnchoredPosition, point, 50f * Time.DeltaTime);
        Transform.AnchoredPosition = p;
        if (p == point)
            _next++;
    }

    private void NewPath()
    {
        地图格子[,] grid = 玩家.单例.店铺地图;
        Vector2 here = Transform.AnchoredPosition;
        int x = (int)MathF.Floor((here.Y - 10) / 70), y = (int)MathF.Floor((here.X - 10) / 70);
        地图格子 to;
        do
            to = grid[Rng.Range(0, 18), Rng.Range(0, 18)];
        while (!to.可移动 || (to.x == x && to.y == y));
        _path = 寻路.单例.查找路径(new Vector2(x, y), new Vector3(to.x, to.y, 0));
        _next = 0;
    }
}
