using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// How a slot looks on the floor: the sprite of what stands there and, on a machine, a badge with its
/// configuration level, so the player sees an upgrade on the floor and not only in the panel.
/// </summary>
internal static class 设备外观
{
    public static void 显示(SceneObject 槽, string 图片, 电脑配置? 配置)
    {
        Image image = 槽.GetComponent<Image>()!;
        image.Sprite = Assets.LoadSprite(图片);
        if (image.Sprite is not null)
            image.SetNativeSize();
        if (槽.Find("等级") is not { } 徽章)
            return;
        Sprite? 等级 = 配置 is null ? null : Assets.LoadSprite("素材/等级/" + 配置.配置等级);
        徽章.GetComponent<Image>()!.Sprite = 等级;
        徽章.SetActive(等级 is not null);
    }
}
