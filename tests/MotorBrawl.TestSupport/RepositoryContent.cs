namespace MotorBrawl.TestSupport;

/// <summary>The repository's content folder, the one the game ships: content/ beside MotorBrawl.sln above the running tests.</summary>
public static class RepositoryContent
{
    public static string Root { get; } = Find();

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "MotorBrawl.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("the tests run inside the repository, whose content/ they read");
    }
}
