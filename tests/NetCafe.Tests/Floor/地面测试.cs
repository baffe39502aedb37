using System.Numerics;

namespace NetCafe.Tests.Floor;

/// <summary>The floor's geometry, which every figure, seat and piece of trash goes through to find its cell.</summary>
public sealed class 地面测试
{
    [Theory]
    [InlineData(0f, 0f)] // the reference point itself
    [InlineData(2f, 2f)] // a seat two units inside its cell
    [InlineData(-0.0001f, -0.0001f)] // a hair below the cell line, as float noise leaves it: a plain floor gives the cell before
    [InlineData(0.0001f, 0.0001f)]
    [InlineData(69.99f, 69.99f)] // the far side, one step before the next cell
    [InlineData(0f, 47f)]
    public void 每个格子的参考点附近的位置都读回这个格子(float dx, float dy)
    {
        for (int x = 0; x < 地面.边长; x++)
        {
            for (int y = 0; y < 地面.边长; y++)
            {
                Vector2 p = 地面.参考点(x, y) + new Vector2(dx, dy);
                Assert.True(地面.所在格(p) == (x, y), $"({x}, {y}) + ({dx}, {dy}) = {p} reads back as {地面.所在格(p)}");
            }
        }
    }

    [Fact]
    public void 参考点按格宽和偏移排开_x朝上y朝右()
    {
        Assert.Equal(new Vector2(10, 10), 地面.参考点(0, 0));
        Assert.Equal(new Vector2(150, 10), 地面.参考点(地面.入口x, 地面.入口y));
        Assert.Equal(new Vector2(290, 80), 地面.参考点(1, 4));
        Assert.Equal(new Vector2(1200, 1200), 地面.参考点(17, 17));
        Assert.Equal(地面.参考点(3, 5), 地面.参考点(new 地图格子(true, 3, 5)));
    }

    [Fact]
    public void 一整格之外就是下一格_网格外的位置读出网格外的格子()
    {
        Assert.Equal((1, 0), 地面.所在格(地面.参考点(0, 0) + new Vector2(0, 70)));
        Assert.Equal((-1, -1), 地面.所在格(new Vector2(5, 5)));
        Assert.False(地面.在网格内(-1, 0));
        Assert.False(地面.在网格内(0, 地面.边长));
        Assert.True(地面.在网格内(地面.边长 - 1, 0));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(280f, 4)]
    [InlineData(279.9999f, 4)] // a slot corner read back through the transforms a hair short of its line
    [InlineData(280.0001f, 4)] // or a hair past it: ceil must not take the next cell
    [InlineData(281f, 5)]
    [InlineData(35f, 1)]
    public void 槽位的角按整格向上取_线上的浮点误差不算进下一格(float 长度, int 格数)
    {
        Assert.Equal(格数, 地面.向上取格(长度));
    }
}
