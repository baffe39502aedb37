using System.Numerics;

namespace NetCafe;

/// <summary>
/// Orders the open list by ascending path cost exactly as the runtime's general-purpose list sort does with
/// the path finder's never-equal comparison: an introspective sort (insertion sort up to 16 cells, a
/// median-of-three quicksort above, a heap sort past the depth limit). Cells of equal cost end up in the
/// order that sort leaves them, so the same path comes out for every pair; the key is compared inline
/// instead of through a delegate.
/// </summary>
internal static class 代价排序
{
    private const int 插入排序上限 = 16;

    public static void 排序(Span<地图格子> 格子)
    {
        if (格子.Length > 1)
            内省排序(格子, 2 * (BitOperations.Log2((uint)格子.Length) + 1));
    }

    // The comparison answers "less" only for a strictly lower cost; everything else counts as "greater".
    private static bool 小于(地图格子 a, 地图格子 b) => a.寻路消耗 < b.寻路消耗;

    private static void 内省排序(Span<地图格子> k, int 深度)
    {
        int n = k.Length;
        while (n > 1)
        {
            if (n <= 插入排序上限)
            {
                if (n == 2)
                {
                    不小于就交换(k, 0, 1);
                    return;
                }
                if (n == 3)
                {
                    不小于就交换(k, 0, 1);
                    不小于就交换(k, 0, 2);
                    不小于就交换(k, 1, 2);
                    return;
                }
                插入排序(k[..n]);
                return;
            }
            if (深度 == 0)
            {
                堆排序(k[..n]);
                return;
            }
            深度--;
            int p = 分区(k[..n]);
            内省排序(k[(p + 1)..n], 深度);
            n = p;
        }
    }

    // Equal costs are swapped too: the comparison calls them "greater".
    private static void 不小于就交换(Span<地图格子> k, int i, int j)
    {
        if (!小于(k[i], k[j]))
            (k[i], k[j]) = (k[j], k[i]);
    }

    private static void 插入排序(Span<地图格子> k)
    {
        for (int i = 0; i < k.Length - 1; i++)
        {
            地图格子 t = k[i + 1];
            int j = i;
            while (j >= 0 && 小于(t, k[j]))
            {
                k[j + 1] = k[j];
                j--;
            }
            k[j + 1] = t;
        }
    }

    private static int 分区(Span<地图格子> k)
    {
        int hi = k.Length - 1;
        int 中 = hi >> 1;
        不小于就交换(k, 0, 中);
        不小于就交换(k, 0, hi);
        不小于就交换(k, 中, hi);
        地图格子 轴 = k[中];
        (k[中], k[hi - 1]) = (k[hi - 1], k[中]);
        int left = 0, right = hi - 1;
        while (left < right)
        {
            while (小于(k[++left], 轴))
            {
            }
            while (小于(轴, k[--right]))
            {
            }
            if (left >= right)
                break;
            (k[left], k[right]) = (k[right], k[left]);
        }
        if (left != hi - 1)
            (k[left], k[hi - 1]) = (k[hi - 1], k[left]);
        return left;
    }

    private static void 堆排序(Span<地图格子> k)
    {
        int n = k.Length;
        for (int i = n >> 1; i >= 1; i--)
            下沉(k, i, n);
        for (int i = n; i > 1; i--)
        {
            (k[0], k[i - 1]) = (k[i - 1], k[0]);
            下沉(k, 1, i - 1);
        }
    }

    private static void 下沉(Span<地图格子> k, int i, int n)
    {
        地图格子 d = k[i - 1];
        while (i <= n >> 1)
        {
            int 子 = 2 * i;
            if (子 < n && 小于(k[子 - 1], k[子]))
                子++;
            if (!小于(d, k[子 - 1]))
                break;
            k[i - 1] = k[子 - 1];
            i = 子;
        }
        k[i - 1] = d;
    }
}
