/*
 * Checks the local file store against a real folder on disk, and the resolver that chooses the
 * data folder. The store tests open a LocalFileStore inside a TempFolder, write through
 * WriteAtomic, then look at the names and text left on disk, so a stray temporary file shows up as
 * an extra name. Paths are built as DataFolder plus a file name, which works only because that
 * folder ends with a separator. Where the environment matters, the resolver tests pass in a lookup
 * function and leave the real variables alone.
 */
using System.Text;

namespace NetCafe.Tests.Platform;

public class LocalFileStoreTests
{
    /// <summary>
    /// Encoding.UTF8 puts a byte order mark at the start of the file, so the text comparisons also
    /// need ReadAllText to strip it.
    /// </summary>
    private static void WriteText(IFileStore files, string path, string text) =>
        files.WriteAtomic(path, s =>
        {
            // A StreamWriter disposes the stream it is given: the store must still finish its work.
            using var w = new StreamWriter(s, Encoding.UTF8);
            w.Write(text);
        });

    [Fact]
    public void A_write_that_throws_leaves_the_old_file_and_no_temp_file()
    {
        using var temp = new TempFolder();
        var files = new LocalFileStore(temp.Path);
        string save = files.DataFolder + "qwtbn.txt";
        WriteText(files, save, "old café");

        var e = Assert.Throws<InvalidOperationException>(() => files.WriteAtomic(save, s =>
        {
            // Data is written and flushed before the throw, so the failure comes in the middle of
            // a write and not before it.
            s.Write(new byte[4096]);
            s.Flush();
            throw new InvalidOperationException("disk pulled out");
        }));

        Assert.Equal("disk pulled out", e.Message);
        Assert.Equal("old café", files.ReadAllText(save));
        Assert.Equal(["qwtbn.txt"], temp.Names());
    }

    [Fact]
    public void Temporary_files_of_interrupted_writes_are_removed_at_start_and_nothing_else()
    {
        using var temp = new TempFolder();
        // The "N" format gives 32 hex digits without dashes, so a leftover is a file name, then
        // ".tmp-", then a whole Guid.
        string[] leftovers = [$"qwtbn.txt.tmp-{Guid.NewGuid():N}", $"prefs.json.tmp-{Guid.NewGuid():N}"];
        // Near misses that must survive: a suffix that is no Guid, an empty suffix, and a Guid
        // followed by another extension.
        string[] kept = ["qwtbn.txt", "notes.tmp-keep", "qwtbn.txt.tmp-", $"x.tmp-{Guid.NewGuid():N}.bak"];
        foreach (string name in leftovers.Concat(kept))
            File.WriteAllText(temp.File(name), "half");

        _ = new LocalFileStore(temp.Path).DataFolder;

        Assert.Equal(kept.Order(StringComparer.Ordinal), temp.Names());
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_still_a_path_and_each_write_fails_on_its_own()
    {
        using var temp = new TempFolder();
        string notAFolder = temp.File("data");
        File.WriteAllText(notAFolder, "a file");
        var files = new LocalFileStore(notAFolder);

        // Neither the constructor nor this property may throw here; the error is left to the write
        // that needs the folder.
        string folder = files.DataFolder;

        Assert.StartsWith(notAFolder, folder);
        Assert.False(files.Exists(folder + "prefs.json"));
        Assert.ThrowsAny<IOException>(() => WriteText(files, folder + "prefs.json", "{}"));
    }

    [Fact]
    public void A_write_replaces_the_file_and_creates_missing_folders()
    {
        using var temp = new TempFolder();
        var files = new LocalFileStore(Path.Combine(temp.Path, "not", "yet"));
        string path = files.DataFolder + "prefs.json";
        WriteText(files, path, "first");

        WriteText(files, path, "second");

        Assert.Equal("second", files.ReadAllText(path));
        Assert.Equal(["prefs.json"], Directory.GetFiles(files.DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void Move_refuses_an_existing_target_and_relative_paths_land_in_the_data_folder()
    {
        using var temp = new TempFolder();
        var files = new LocalFileStore(temp.Path);
        WriteText(files, "a.txt", "a");
        WriteText(files, "b.txt", "b");

        // The refused move must leave a.txt in place, because the next line moves it again.
        Assert.Throws<IOException>(() => files.Move("a.txt", "b.txt"));
        files.Move("a.txt", "c.txt");

        Assert.Equal(["b.txt", "c.txt"], temp.Names());
        Assert.Equal("a", files.ReadAllText(temp.File("c.txt")));
        files.Delete("c.txt");
        Assert.False(files.Exists("c.txt"));
    }

    [Theory]
    [InlineData("/tmp/cmd", "/tmp/env", "/tmp/cmd/")]
    [InlineData("/tmp/cmd/", null, "/tmp/cmd/")]
    [InlineData(null, "/tmp/env", "/tmp/env/")]
    [InlineData("  ", "/tmp/env//", "/tmp/env/")]
    [InlineData("/", null, "/")]
    public void The_data_folder_comes_from_the_command_line_then_the_environment(string? commandLine, string? environment, string expected)
    {
        // A null or blank command line falls through to the variable, and trailing separators
        // shrink to one: "/tmp/env//" gives "/tmp/env/".
        string folder = DataFolderResolver.Resolve(commandLine, name => name == "NETCAFE_DATA" ? environment : null);

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void Without_either_the_data_folder_is_the_users_local_data()
    {
        // DoNotVerify returns the path even when the folder does not exist; the default option
        // would return an empty string.
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

        string folder = DataFolderResolver.Resolve(null, _ => "");

        Assert.True(Path.IsPathFullyQualified(folder));
        Assert.EndsWith(Path.DirectorySeparatorChar + "NetCafe" + Path.DirectorySeparatorChar, folder);
        Assert.StartsWith(local, folder);
    }

    [Fact]
    public void A_relative_folder_becomes_a_full_path_ending_with_a_separator()
    {
        string folder = DataFolderResolver.Resolve("saves");

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves") + Path.DirectorySeparatorChar, folder);
    }
}
