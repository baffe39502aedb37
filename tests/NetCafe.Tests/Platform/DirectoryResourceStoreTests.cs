/*
 * Exercises DirectoryResourceStore over a small resource tree that Fixture builds on disk for each
 * test. Resource paths use forward slashes and leave out the extension for sprites and texts,
 * while FilePath takes it as part of the name. Each test owns the returned temporary folder and
 * disposes it when done. The log is captured, because refusals and unreadable images show up there
 * while the caller just gets null or an empty list.
 */
using System.Buffers.Binary;

namespace NetCafe.Tests.Platform;

public class DirectoryResourceStoreTests
{
    private static byte[] PngHeader(int width, int height)
    {
        // The signature takes 8 bytes, the chunk length 4 and the chunk name 4, so width starts at
        // offset 16 and height at 20, both big-endian. The array ends after the header fields, so
        // a sprite's size has to come from these bytes alone.
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, .."IHDR"u8, 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    private static (TempFolder Temp, DirectoryResourceStore Store, CapturingLog Log) Fixture()
    {
        var temp = new TempFolder();
        // The root sits one level below the temporary folder, so that "../secret" leads to a file
        // that exists. A null result then comes from the refusal and not from a missing file.
        string root = temp.File("resources");
        Directory.CreateDirectory(Path.Combine(root, "素材"));
        Directory.CreateDirectory(Path.Combine(root, "xml"));
        File.WriteAllBytes(Path.Combine(root, "素材", "台式.png"), PngHeader(140, 93));
        File.WriteAllText(Path.Combine(root, "素材", "假.png"), "not an image at all, just text");
        // Twenty bytes keep the signature and the width but cut off the height.
        File.WriteAllBytes(Path.Combine(root, "素材", "短.png"), PngHeader(1, 1)[..20]);
        File.WriteAllText(Path.Combine(root, "xml", "更新换代.xml"), "<数据/>");
        // Shares its base name with the xml file, so a text lookup that tried txt first would
        // return "shadowed".
        File.WriteAllText(Path.Combine(root, "xml", "更新换代.txt"), "shadowed");
        File.WriteAllText(Path.Combine(root, "xml", "only.json"), "{}");
        // Outside the root, where an escaping path would land.
        File.WriteAllText(temp.File("secret.txt"), "secret");
        File.WriteAllBytes(temp.File("secret.png"), PngHeader(5, 5));
        var log = new CapturingLog();
        return (temp, new DirectoryResourceStore(log, root), log);
    }

    [Fact]
    public void A_sprite_has_its_png_size_and_is_cached()
    {
        var (temp, store, _) = Fixture();
        using (temp)
        {
            Sprite? sprite = store.LoadSprite("素材/台式");

            Assert.NotNull(sprite);
            Assert.Equal(("素材/台式", 140, 93), (sprite.Path, sprite.Width, sprite.Height));
            Assert.Same(sprite, store.LoadSprite("素材/台式"));
        }
    }

    [Theory]
    [InlineData("素材/假", true)]
    [InlineData("素材/短", true)]
    [InlineData("素材/没有", false)]
    public void A_missing_or_non_png_file_is_no_sprite(string path, bool logged)
    {
        var (temp, store, log) = Fixture();
        using (temp)
        {
            Assert.Null(store.LoadSprite(path));
            // A missing file gives null quietly; a file that is there but cannot be read as a PNG
            // also leaves a log line with its resource path.
            Assert.Equal(logged, log.Lines.Any(l => l.Contains(path)));
        }
    }

    [Theory]
    [InlineData("xml/更新换代", "<数据/>")]
    [InlineData("xml/only", "{}")]
    [InlineData("xml/none", null)]
    public void Text_is_looked_for_as_xml_then_txt_then_json(string path, string? expected)
    {
        var (temp, store, _) = Fixture();
        using (temp)
            Assert.Equal(expected, store.LoadText(path));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("素材/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("/tmp/secret")]
    public void A_path_out_of_the_root_is_refused_and_logged(string path)
    {
        var (temp, store, log) = Fixture();
        using (temp)
        {
            // The rooted row is only a marker: it is swapped for the absolute path of the real
            // file in this test's folder.
            string absolute = path.StartsWith('/') ? Path.Combine(temp.Path, "secret") : path;

            Assert.Null(store.LoadText(absolute));
            Assert.Null(store.LoadSprite(absolute));
            Assert.Null(store.FilePath(absolute + ".txt"));
            // One refusal for each of the three calls above.
            Assert.Equal(3, log.Lines.Count(l => l.Contains("refused")));
        }
    }

    [Fact]
    public void The_file_path_of_a_resource_is_full_and_null_when_missing()
    {
        var (temp, store, _) = Fixture();
        using (temp)
        {
            Assert.Equal(Path.Combine(temp.Path, "resources", "素材", "台式.png"), store.FilePath("素材/台式.png"));
            Assert.Null(store.FilePath("素材/台式"));
        }
    }

    [Fact]
    public void A_folder_lists_its_files_of_one_kind_by_resource_path_in_order()
    {
        var (temp, store, _) = Fixture();
        using (temp)
        {
            // By code point 头 (U+5934) falls between 台 (U+53F0) and 短 (U+77ED), so the nested file
            // belongs in the middle of the list, not after the top-level ones.
            string nested = Path.Combine(temp.Path, "resources", "素材", "头像");
            Directory.CreateDirectory(nested);
            File.WriteAllBytes(Path.Combine(nested, "tou_1.png"), PngHeader(96, 96));

            // Sub-folders included, forward slashes, no extension, so each path loads as a sprite.
            Assert.Equal(["素材/假", "素材/台式", "素材/头像/tou_1", "素材/短"], store.List("素材", ".png"));
            // The listing goes by extension alone: this txt file is found although LoadText would
            // answer the same path with the xml.
            Assert.Equal(["xml/更新换代"], store.List("xml", ".txt"));
            Assert.Empty(store.List("没有", ".png"));
        }
    }

    [Theory]
    [InlineData("..")]
    [InlineData("素材/../..")]
    public void A_folder_out_of_the_root_lists_nothing(string folder)
    {
        var (temp, store, log) = Fixture();
        using (temp)
        {
            Assert.Empty(store.List(folder, ".png"));
            Assert.Contains(log.Lines, l => l.Contains("refused"));
        }
    }
}
