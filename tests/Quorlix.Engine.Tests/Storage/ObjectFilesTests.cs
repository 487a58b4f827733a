/*
 * Saves small records as JSON files in the data folder and checks what can be read back. Each test
 * works in its own TempDataFolder, which redirects the engine's data path and collects the log.
 * Trouble is reported through return values, false from Save and null from Load, so no test
 * expects an exception.
 */
namespace Quorlix.Engine.Tests.Storage;

public class ObjectFilesTests
{
    public sealed class Progress
    {
        public int day;
        public string name = "";
        public List<int> scores = new();
    }

    /// <summary>
    /// Shares the day field with Progress, so only the type name in the file can tell the two
    /// apart.
    /// </summary>
    public sealed class OtherRecord
    {
        public int day;
    }

    [Fact]
    public void A_record_reads_back_and_names_its_type_in_the_file()
    {
        using var dir = new TempDataFolder();
        Assert.True(ObjectFiles.Save("progress.json", new Progress { day = 3, name = "Zoé", scores = { 4, 5 } }));

        var back = ObjectFiles.Load<Progress>("progress.json");

        Assert.NotNull(back);
        Assert.Equal(3, back!.day);
        Assert.Equal("Zoé", back.name);
        Assert.Equal(new[] { 4, 5 }, back.scores);
        // The record is a nested class, so its full name contains a plus sign, which must be
        // written unescaped for this to match.
        Assert.Contains(typeof(Progress).FullName!, File.ReadAllText(Path.Combine(dir.Path, "progress.json")));
    }

    [Fact]
    public void Missing_damaged_and_foreign_files_read_as_nothing()
    {
        using var dir = new TempDataFolder();
        Assert.Null(ObjectFiles.Load<Progress>("missing.json"));

        File.WriteAllText(Path.Combine(dir.Path, "broken.json"), "{ \"type\": ");
        Assert.Null(ObjectFiles.Load<Progress>("broken.json"));
        Assert.True(dir.Logged("error", "could not be read"));

        ObjectFiles.Save("other.json", new OtherRecord { day = 1 });
        Assert.Null(ObjectFiles.Load<Progress>("other.json"));
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/file.json")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    public void Names_that_leave_the_data_folder_are_refused(string name)
    {
        using var dir = new TempDataFolder();
        Assert.False(ObjectFiles.Save(name, new Progress()));
        Assert.Null(ObjectFiles.Load<Progress>(name));
        Assert.False(ObjectFiles.Exists(name));
        // The parent of the data folder is where the first name would have landed.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(dir.Path)!, "escape.json")));
    }
}
