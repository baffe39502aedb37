using System.Globalization;
using CsCheck;

namespace NetCafe.Tests.Fuzz;

/// <summary>
/// How the seeded fuzz runs go: every case has a pinned seed of its own, so the test command plays the same
/// cases every time; a case that fails is handed to CsCheck again with room to shrink it, and the failure
/// names the seed of the smallest case found. NETCAFE_FUZZ_SEED plays that one case (and shrinks it) alone.
/// </summary>
internal static class 模糊
{
    private const ulong 基础种子 = 20270104;
    private const int 缩小次数 = 400;

    /// <summary>A long run's size from its environment variable (a whole number above 0), else the test command's.</summary>
    public static int 数目(string 变量, int 默认) =>
        int.TryParse(Environment.GetEnvironmentVariable(变量), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 默认;

    /// <summary>Plays <paramref name="局数"/> cases drawn from <paramref name="gen"/>; the first failure, shrunk, fails the test.</summary>
    public static void 检查<T>(Gen<T> gen, Action<T> 做, int 局数, Func<T, string> 说明)
    {
        if (Environment.GetEnvironmentVariable("NETCAFE_FUZZ_SEED") is { Length: > 0 } 指定)
        {
            gen.Sample(做, seed: 指定, iter: 缩小次数, threads: 1, print: 说明);
            return;
        }
        for (int i = 0; i < 局数; i++)
        {
            string 种子 = new PCG((uint)i, 基础种子).ToString();
            try
            {
                gen.Sample(做, seed: 种子, iter: 1, threads: 1, print: 说明);
            }
            catch (CsCheckException)
            {
                // The first iteration replays the failing case; the rest look for smaller ones that fail too.
                gen.Sample(做, seed: 种子, iter: 缩小次数, threads: 1, print: 说明);
                throw;
            }
        }
    }
}
