/*
 * Checks what the engine keeps on disk, namely preferences, groups of files written together, JSON
 * records and the log, and also which links it opens. Most tests run a TestWorld on its own
 * temporary folder, damage or inspect files there, and use Restart to read them as a new start
 * would. Prefs, Log, SafeFile.BeforeStep and the pending notice are reached statically, so a test
 * that hooks into them has to unhook again. The alias is needed because the plain name Storage
 * means this namespace here.
 */
using PlayerFiles = TUVA.Engine.Storage;

namespace TUVA.Engine.Tests.Storage;

public sealed class StorageTests
{
    [Fact]
    public void A_preference_keeps_its_type_across_a_restart_and_reads_as_the_fallback_in_another()
    {
        using var world = new TestWorld();
        Prefs.SetString("number", "text at first");
        // The later call replaces the text under the same key, so after the restart the key reads
        // as a number only and GetString gives its fallback.
        Prefs.SetInt("number", 3);
        Prefs.SetFloat("fraction", 2);
        // Looks like a date, and must still come back as the very same text.
        Prefs.SetString("text", "2026-01-02T03:04:05");

        world.Restart();

        Assert.Equal(
            (3, 2f, "2026-01-02T03:04:05"),
            (Prefs.GetInt("number"), Prefs.GetFloat("fraction"), Prefs.GetString("text")));
        Assert.Equal(("none", -1), (Prefs.GetString("number", "none"), Prefs.GetInt("fraction", -1)));
    }

    [Fact]
    public void Preferences_are_written_within_two_seconds_and_only_when_they_have_changed()
    {
        using var world = new TestWorld();
        var file = Path.Combine(world.DataFolder, PreferenceStore.FileName);
        Prefs.SetInt("key", 1);
        world.Run(2);
        Assert.True(File.Exists(file));

        // With the file gone, any write would bring it back. Setting the value it already has must
        // not count as a change, even when Save is called outright.
        File.Delete(file);
        Prefs.SetInt("key", 1);
        Prefs.Save();
        Assert.False(File.Exists(file));
    }

    /// <summary>
    /// In turn an empty file, one cut off in the middle, a value of the wrong type and a number too
    /// large for an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Ints\": {\"key\": 1")]
    [InlineData("{\"Ints\": {\"key\": \"one\"}}")]
    [InlineData("{\"Ints\": {\"key\": 99999999999999999999}}")]
    public void Damaged_preferences_are_set_aside(string text)
    {
        using var world = new TestWorld();
        var file = Path.Combine(world.DataFolder, PreferenceStore.FileName);
        File.WriteAllText(file, text);

        // The first use of the preferences in this test, and so the moment at which the damaged
        // file is read and set aside.
        Assert.False(Prefs.Has("key"));
        Assert.Equal(text, File.ReadAllText($"{file}.damaged"));
        Assert.True(PlayerFiles.TryTakeNotice(out var notice) && notice.Contains("was damaged"));
        // Taking the notice removes it, so the player is told once.
        Assert.False(PlayerFiles.TryTakeNotice(out _));
    }

    [Fact]
    public void Bytes_that_are_not_text_are_kept_in_a_copy_before_the_file_is_written_again()
    {
        using var world = new TestWorld();
        var file = Path.Combine(world.DataFolder, PreferenceStore.FileName);
        // 0xC3 announces a second byte that 0x28 cannot be, so the text is not valid UTF-8
        // although the JSON around it is sound. Reading puts U+FFFD in place of the first byte and
        // keeps the second as a bracket.
        byte[] damaged = [.. "{\"Texts\": {\"name\": \"Mi"u8, 0xC3, 0x28, .. "a\"}, \"Ints\": {\"key\": 1}}"u8];
        File.WriteAllBytes(file, damaged);
        world.Restart();

        Prefs.SetInt("key", 2);
        Prefs.Save();

        // Compared as bytes, since a copy made from the decoded text would already have lost the
        // bad one.
        Assert.Equal(damaged, File.ReadAllBytes($"{file}.damaged"));
        Assert.Equal("Mi\uFFFD(a", Prefs.GetString("name"));
        Assert.True(PlayerFiles.TryTakeNotice(out var notice) && notice.Contains("copy of the file was kept"));
    }

    [Fact]
    public void A_start_finishes_a_write_that_was_cut_short_after_its_journal_and_clears_what_dead_copies_left()
    {
        using var world = new TestWorld();
        var folder = world.DataFolder;
        File.WriteAllText(Path.Combine(folder, "a.json"), "old a");
        File.WriteAllText(Path.Combine(folder, "b.json"), "old b");
        var texts = new Dictionary<string, IReadOnlyList<string>> { ["a.json"] = ["new a"], ["b.json"] = ["new b"] };
        var stopped = 0;
        // Throws at the first step that renames b and lets later ones pass, so the write stops
        // with its journal written and b still old.
        SafeFile.BeforeStep = step => _ = step.StartsWith("rename b") && stopped++ == 0 ? throw new IOException("Stop.") : 0;
        try
        {
            Assert.Throws<IOException>(() =>
                SafeFile.WriteAll(folder, texts));
        }
        finally
        {
            // The hook is static and would otherwise reach into later tests.
            SafeFile.BeforeStep = null;
        }

        Assert.Equal("old b", File.ReadAllText(Path.Combine(folder, "b.json")));
        var dead = Path.Combine(folder, "c.json.2147483646.tmp");
        File.WriteAllText(dead, "half");

        world.Restart();
        // The value is not needed; the read makes sure that storage has been used since the
        // restart before the files are checked.
        _ = PlayerFiles.Problem;

        Assert.Equal(["new a", "new b"], texts.Keys.Select(name => File.ReadAllText(Path.Combine(folder, name))));
        // Exactly the two files remain, so the journal and the half-written temporary file are
        // both gone.
        Assert.Equal(["a.json", "b.json"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_record_is_compact_json_of_its_fields_and_what_is_missing_keeps_its_initial_value()
    {
        const string Json = """{"tint":{"r":1.0,"g":0.5,"b":0.0,"a":1.0},"points":[{"x":1.0,"y":2.0,"z":3.0}],"level":4}""";
        Assert.Equal(Json, RecordJson.Write(new Record { tint = new Color(1, 0.5f, 0), points = [new(1, 2, 3)] }));

        // Renaming the key makes level missing and adds an unknown one. The unknown key is passed
        // over, and level keeps the 4 of its initializer.
        Assert.True(RecordJson.TryRead<Record>(Json.Replace("\"level\"", "\"other\""), out var record));
        Assert.Equal((new Color(1, 0.5f, 0), new Vector3(1, 2, 3), 4), (record.tint, record.points.Single(), record.level));
        Assert.False(RecordJson.TryRead<Record>("[1]", out _));
    }

    [Fact]
    public void A_full_log_file_makes_way_for_a_new_one()
    {
        using var world = new TestWorld();
        using var log = new LogFile(world.DataFolder, maxBytes: 1000);

        for (var line = 0; line < 200; line++)
        {
            Log.Info($"line {line}");
        }

        // Closes the file so that everything is on disk before it is measured. The using disposes
        // of it a second time, which must do no harm.
        log.Dispose();
        // Room for one full file and the current one, each a little over 1000 bytes at most, so
        // older ones must have been dropped.
        Assert.InRange(new DirectoryInfo(world.DataFolder).GetFiles().Sum(file => file.Length), 1000, 2200);
        Assert.Contains("line 199", File.ReadAllText(Path.Combine(world.DataFolder, "game.log")));
    }

    [Fact]
    public void A_line_that_comes_in_while_the_log_file_closes_leaves_the_file_closed()
    {
        using var world = new TestWorld();
        LogFile? log = null;
        void CloseOnLastLine(LogLevel level, string text)
        {
            if (text == "last line")
            {
                log?.Dispose();
            }
        }

        // Subscribed first, it closes the file while that line is still on its way to the file's writer.
        Log.Written += CloseOnLastLine;
        try
        {
            log = new LogFile(world.DataFolder);
            Log.Info("first line");
            Log.Info("last line");
        }
        finally
        {
            Log.Written -= CloseOnLastLine;
        }

        var path = Path.Combine(world.DataFolder, "game.log");
        // Opening without sharing fails while another handle is open, which proves that the log
        // let go of its file.
        using var alone = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        Assert.DoesNotContain("last line", new StreamReader(alone).ReadToEnd());
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe", false)]
    public void Only_web_links_are_opened(string link, bool isOpened)
    {
        var opened = false;
        // The opener only notes that it was called, so no browser starts during the test.
        using var world = new World(new WorldSettings(Path.GetTempPath()) { OpenLink = _ => opened = true });

        App.OpenLink(link);

        Assert.Equal(isOpened, opened);
    }

    /// <summary>
    /// The field names and their order are those of the JSON text above, so changing either here
    /// changes what the test expects.
    /// </summary>
    private sealed class Record
    {
        public Color tint;
        public Vector3[] points = [];
        public int level = 4;
    }
}
