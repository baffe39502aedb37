using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace NetCafe;

/// <summary>
/// Orders the open list by ascending path cost exactly as the runtime's general-purpose list sort does with
/// the path finder's never-equal comparison: an introspective sort (insertion sort up to 16 cells, a
/// median-of-three quicksort above, a heap sort past the depth limit). Cells of equal cost end up in the
/// order that sort leaves them, so the same path comes out for every pair. The cells are sorted as entries
/// that carry their cost, so a comparison is two floats side by side instead of a delegate call and two
/// cell reads.
/// </summary>
internal static class 代价排序
{
    private const int 插入排序上限 = 16;

    /// <param name="格子">The entries to sort in place.</param>
    /// <param name="已排好">How many leading entries are known to be in ascending order already (the open list
    /// after its first cell was taken): the insertion sort would leave them where they are, so it starts after them.</param>
    public static void 排序(Span<开放项> 格子, int 已排好 = 0)
    {
        int n = 格子.Length;
        if (n is >= 4 and <= 插入排序上限)
            插入排序(格子, 已排好);
        else if (n > 1)
            内省排序(格子, 2 * (BitOperations.Log2((uint)n) + 1));
    }

    // The comparison answers "less" only for a strictly lower cost; everything else counts as "greater".
    private static bool 小于(in 开放项 a, in 开放项 b) => a.消耗 < b.消耗;

    private static void 内省排序(Span<开放项> k, int 深度)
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
                插入排序(k[..n], 0);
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
    private static void 不小于就交换(Span<开放项> k, int i, int j)
    {
        if (!小于(k[i], k[j]))
            (k[i], k[j]) = (k[j], k[i]);
    }

    // The hot loop of every search: walked by reference, without bounds checks, on spans the sort sliced itself.
    private static void 插入排序(Span<开放项> k, int 已排好)
    {
        ref 开放项 r = ref MemoryMarshal.GetReference(k);
        for (int i = Math.Max(已排好 - 1, 0); i < k.Length - 1; i++)
        {
            开放项 t = Unsafe.Add(ref r, i + 1);
            int j = i;
            while (j >= 0 && t.消耗 < Unsafe.Add(ref r, j).消耗)
            {
                Unsafe.Add(ref r, j + 1) = Unsafe.Add(ref r, j);
                j--;
            }
            Unsafe.Add(ref r, j + 1) = t;
        }
    }

    private static int 分区(Span<开放项> k)
    {
        int hi = k.Length - 1;
        int 中 = hi >> 1;
        不小于就交换(k, 0, 中);
        不小于就交换(k, 0, hi);
        不小于就交换(k, 中, hi);
        开放项 轴 = k[中];
        (k[中], k[hi - 1]) = (k[hi - 1], k[中]);
        // k[0] is at most the pivot and the pivot sits at hi - 1, so both scans stop inside the span.
        ref 开放项 r = ref MemoryMarshal.GetReference(k);
        int left = 0, right = hi - 1;
        while (left < right)
        {
            while (Unsafe.Add(ref r, ++left).消耗 < 轴.消耗)
            {
            }
            while (轴.消耗 < Unsafe.Add(ref r, --right).消耗)
            {
            }
            if (left >= right)
                break;
            (Unsafe.Add(ref r, left), Unsafe.Add(ref r, right)) = (Unsafe.Add(ref r, right), Unsafe.Add(ref r, left));
        }
        if (left != hi - 1)
            (k[left], k[hi - 1]) = (k[hi - 1], k[left]);
        return left;
    }

    private static void 堆排序(Span<开放项> k)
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

    private static void 下沉(Span<开放项> k, int i, int n)
    {
        开放项 d = k[i - 1];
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
