using System.Numerics;
using BenchmarkDotNet.Attributes;
using NetCafe.Hosting;

namespace NetCafe.Bench;

/// <summary>
/// The path finder next to a plain breadth-first search of the same pair, on the fully rented café's
/// walkways and on an open 18 × 18 grid. Each grid's pair is the one on which the path finder expands the
/// most cells: the worst a figure can ask for.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class PathBenchmarks
{
    private HeadlessHost _host = null!;
    private readonly BreadthFirst _bfs = new();
    private (int sx, int sy, int ex, int ey) _pair;

    [Params("café", "open")]
    public string Grid { get; set; } = "café";

    [GlobalSetup]
    public void Setup()
    {
        // Booted, so the catalogues a new café draws its chart from are loaded.
        _host = new HeadlessHost();
        玩家 p = 玩家.单例;
        p.初始化玩家数据();
        foreach (地图区域 区域 in p.地图区域)
            区域.已解锁 = Grid == "café";
        if (Grid == "café")
            p.解锁区块();
        else
        {
            foreach (地图格子 gz in p.店铺地图)
                gz.可移动 = true;
        }
        _pair = WorstPair(p.店铺地图);
        Console.WriteLine($"// {Grid}: worst pair ({_pair.sx},{_pair.sy}) → ({_pair.ex},{_pair.ey})");
    }

    private static (int, int, int, int) WorstPair(地图格子[,] grid)
    {
        寻路 finder = 寻路.单例;
        (int, int, int, int) worst = default;
        int most = -1;
        foreach (地图格子 from in grid)
        {
            foreach (地图格子 to in grid)
            {
                if (!from.可移动 || !to.可移动 || ReferenceEquals(from, to))
                    continue;
                if (finder.查找路径(new Vector2(from.x, from.y), new Vector3(to.x, to.y, 0)) is null)
                    continue;
                if (finder.closeList.Count > most)
                {
                    most = finder.closeList.Count;
                    worst = (from.x, from.y, to.x, to.y);
                }
            }
        }
        return worst;
    }

    [Benchmark(Baseline = true)]
    public object? BreadthFirstSearch() => _bfs.Find(玩家.单例.店铺地图, _pair.sx, _pair.sy, _pair.ex, _pair.ey);

    [Benchmark]
    public object? PathFinder() => 寻路.单例.查找路径(new Vector2(_pair.sx, _pair.sy), new Vector3(_pair.ex, _pair.ey, 0));

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
