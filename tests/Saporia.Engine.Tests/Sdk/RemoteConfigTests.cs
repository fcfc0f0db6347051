/*
 * Checks how remote config JSON becomes typed records, and what callers get when the JSON is bad.
 * A RemoteConfigSource is built from text, a file name for messages and a log, and Get picks the
 * object named after the record type. Problems are reported in the log while the caller receives a
 * default record. The last test goes through the SDK, which reads the file named in its options.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;

namespace Saporia.Engine.Tests.Sdk;

public class RemoteConfigTests
{
    /// <summary>
    /// Has both fields and a property, as both must be filled. Defaults such as NewBoosters = true
    /// differ from the type's zero value, so a member that was left alone can be told from one that
    /// was cleared.
    /// </summary>
    public sealed class FlagsRecord
    {
        public string ABTestGAName = "Default";
        public bool Town;
        public bool NewBoosters = true;
        public int Level { get; set; }
        public float Speed = 1f;
    }

    public sealed class OtherRecord
    {
        public int count = 3;
    }

    [Fact]
    public void Records_are_filled_by_type_and_member_name_ignoring_case_and_unknown_names()
    {
        var log = new EngineLog();
        // "town" and "LEVEL" differ in case from their members, "NotAField" and "Unused" match
        // nothing, and NewBoosters is missing so that its default must survive.
        const string json = """
            { "FlagsRecord": { "town": true, "ABTestGAName": "Variant B", "LEVEL": 4, "Speed": 2.5, "NotAField": [1, 2] },
              "OtherRecord": { "count": 9 }, "Unused": 1 }
            """;
        var source = RemoteConfigSource.FromJson(json, "remote.json", log);

        var flags = source.Get<FlagsRecord>();
        Assert.True(flags.Town);
        Assert.True(flags.NewBoosters);
        Assert.Equal("Variant B", flags.ABTestGAName);
        Assert.Equal(4, flags.Level);
        Assert.Equal(2.5f, flags.Speed);
        Assert.Equal(9, source.Get<OtherRecord>().count);
        Assert.Empty(log.Recent);
    }

    [Theory]
    [InlineData("{ \"FlagsRecord\": { \"Town\": true ", "malformed")]
    [InlineData("[1, 2, 3]", "malformed")]
    [InlineData("{ \"FlagsRecord\": { \"Town\": \"yes\", \"Level\": 2 } }", "FlagsRecord.Town should be true or false but is text")]
    [InlineData("{ \"FlagsRecord\": { \"Level\": 2.5 } }", "FlagsRecord.Level should be a whole number but is a number")]
    [InlineData("{ \"FlagsRecord\": true }", "FlagsRecord should be an object")]
    public void A_bad_file_or_value_gives_the_default_record_and_one_line_naming_the_file(string json, string problem)
    {
        var log = new EngineLog();
        var source = RemoteConfigSource.FromJson(json, "/saves/remote.json", log);

        var first = source.Get<FlagsRecord>();
        // Reading again must give the defaults again without logging the problem a second time.
        var second = source.Get<FlagsRecord>();

        foreach (var record in new[] { first, second })
        {
            Assert.False(record.Town);
            Assert.True(record.NewBoosters);
            // One case has a valid Level of 2 beside a bad Town, and Level is still 0 here: one
            // bad value discards the whole record instead of leaving it half filled.
            Assert.Equal(0, record.Level);
            Assert.Equal("Default", record.ABTestGAName);
        }
        var line = Assert.Single(log.Recent);
        Assert.Contains("/saves/remote.json", line);
        Assert.Contains(problem, line);
    }

    [Fact]
    public void The_sdk_reads_its_file_and_says_remote_config_is_used_only_when_given_one()
    {
        using var folder = new Storage.TempFolder();
        var path = folder.File("remote.json");
        File.WriteAllText(path, "{\"FlagsRecord\": {\"Town\": true}}");

        using var world = new World();
        // Two SDKs share one world, so the difference between them comes from their options alone.
        using var withFile = new LocalPublisherSdk(world, new LocalSdkOptions { RemoteConfigPath = path, CohortName = "Stars" });
        using var without = new LocalPublisherSdk(world);

        Assert.True(withFile.IsRemoteConfigUsed);
        Assert.True(withFile.GetRemoteConfig<FlagsRecord>().Town);
        Assert.Equal("Stars", withFile.CohortName);
        Assert.False(without.IsRemoteConfigUsed);
        Assert.False(without.GetRemoteConfig<FlagsRecord>().Town);
        Assert.Equal("", without.CohortName);
    }
}
