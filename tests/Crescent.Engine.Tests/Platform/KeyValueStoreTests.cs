/*
 * Checks that KeyValueStore keeps one typed value per key, carries values over to a new instance
 * only once they are saved, and copes with files it cannot read in full. The tests that use the
 * disk work in a TempFolder and judge what was written by opening another store on the same path.
 * A PlatformLog passed to the store shows whether a problem was reported as an error.
 */
using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class KeyValueStoreTests
{
    [Fact]
    public void Saved_values_survive_a_new_instance_and_unsaved_ones_do_not()
    {
        using var tmp = new TempFolder();
        var file = tmp.File(KeyValueStore.FileName);
        var store = new KeyValueStore(file);
        store.SetInt("FullScreen", 1);
        store.SetFloat("volume", 0.1f);
        store.SetString("name", "Ада «x»");
        store.Save();
        // Set after Save, so it lives in this instance alone and must be missing from the next
        // one.
        store.SetInt("later", 5);

        var again = new KeyValueStore(file);
        Assert.Equal(1, again.GetInt("FullScreen"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.Equal("Ада «x»", again.GetString("name"));
        Assert.False(again.HasKey("later"));
        Assert.Equal(7, again.GetInt("later", 7));

        again.DeleteKey("FullScreen");
        again.Save();
        Assert.False(new KeyValueStore(file).HasKey("FullScreen"));
    }

    [Fact]
    public void A_key_holds_one_kind_and_the_wrong_kind_reads_as_default()
    {
        var store = new KeyValueStore();
        store.SetInt("k", 3);
        // Setting a string under the same key replaces the int, so GetInt falls back to its
        // default: 0, or the one the caller gives.
        store.SetString("k", "three");
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("three", store.GetString("k"));
        Assert.Equal(2.5f, store.GetFloat("k", 2.5f));
        store.DeleteAll();
        Assert.False(store.HasKey("k"));
    }

    [Fact]
    public void Broken_file_is_moved_aside_and_the_store_starts_empty()
    {
        using var tmp = new TempFolder();
        var file = tmp.File(KeyValueStore.FileName);
        // The JSON is cut off and cannot be parsed at all, so the file is moved to the .corrupt
        // name with its text intact, which leaves the path free for the save below.
        File.WriteAllText(file, "[1,2");
        var log = new PlatformLog();

        var store = new KeyValueStore(file, log);

        Assert.False(store.HasKey("FullScreen"));
        Assert.Equal("[1,2", File.ReadAllText(file + ".corrupt"));
        Assert.Contains(log.Records, e => e.Type == LogEntryType.Error);
        // Zero is also what GetInt gives for a missing key, so the check after the reload uses
        // HasKey.
        store.SetInt("FullScreen", 0);
        store.Save();
        Assert.True(new KeyValueStore(file).HasKey("FullScreen"));
    }

    /// <summary>
    /// The flaw decides what is lost: a bad entry goes alone, a section of the wrong shape goes
    /// whole. In the second row the quoted "0.5" still counts as a float, while the quoted "1" is
    /// dropped as an int. Sections that are merely absent log nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"Ints":{"FullScreen":null,"Music":1},"Floats":{},"Strings":{}}""", "Music=1", true)]
    [InlineData("""{"Ints":{"FullScreen":"1","Music":1.5},"Floats":{"Vol":null,"Pan":"0.5"},"Strings":{"Lang":7,"Name":"a"}}""", "Pan=0.5 Name=a", true)]
    [InlineData("""{"Ints":[1],"Floats":null,"Strings":{"Name":"a"}}""", "Name=a", true)]
    [InlineData("""{"Ints":{"Music":1}}""", "Music=1", false)]
    public void Entries_of_the_wrong_kind_are_dropped_and_the_rest_kept(string text, string kept, bool logged)
    {
        using var tmp = new TempFolder();
        var file = tmp.File(KeyValueStore.FileName);
        File.WriteAllText(file, text);
        var log = new PlatformLog();

        var store = new KeyValueStore(file, log);

        string[] keys = ["FullScreen", "Music", "Vol", "Pan", "Lang", "Name"];
        // Finds each key's kind by trying int, then string, then float, with int.MinValue and "\0"
        // as defaults that mean wrong kind. Pan fails the first two and prints as 0.5, with a
        // point on any machine thanks to the invariant culture. The order follows the keys array,
        // not the file.
        var found = keys.Where(store.HasKey).Select(k => k + "=" + (store.GetInt(k, int.MinValue) is int i && i != int.MinValue ? i.ToString()
            : store.GetString(k, "\0") is var t && t != "\0" ? t : store.GetFloat(k).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(kept, string.Join(" ", found));
        Assert.Equal(logged, log.Records.Any(e => e.Type == LogEntryType.Error));
        // A file that parses is never moved aside, even when entries were dropped.
        Assert.False(File.Exists(file + ".corrupt"));
    }

    [Fact]
    public void Save_to_an_unwritable_place_reports_false_and_keeps_the_values()
    {
        using var tmp = new TempFolder();
        // A plain file sits where the store needs a folder, so the write fails without relying on
        // access rights.
        File.WriteAllText(tmp.File("blocker"), "a file where a folder should be");
        var log = new PlatformLog();
        var store = new KeyValueStore(tmp.File("blocker", KeyValueStore.FileName), log);
        store.SetInt("FullScreen", 1);

        Assert.False(store.Save());
        Assert.Equal(1, store.GetInt("FullScreen"));
        Assert.Contains(log.Records, e => e.Type == LogEntryType.Error);
    }
}
