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
        Vector2 point = 地面.参考点(target);
        Vector2 p = Mathf.MoveTowards(Transform.AnchoredPosition, point, 50f * Time.DeltaTime);
        Transform.AnchoredPosition = p;
        if (p == point)
            _next++;
    }

    private void NewPath()
    {
        地图格子[,] grid = 玩家.单例.店铺地图;
        (int x, int y) = 地面.所在格(Transform.AnchoredPosition);
        地图格子 to;
        do
            to = grid[Rng.Range(0, 地面.边长), Rng.Range(0, 地面.边长)];
        while (!to.可移动 || (to.x == x && to.y == y));
        _path = 寻路.单例.查找路径(new Vector2(x, y), new Vector3(to.x, to.y, 0));
        _next = 0;
    }
}
