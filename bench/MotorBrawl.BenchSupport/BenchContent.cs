namespace MotorBrawl.Bench;

/// <summary>The repository's shipped content, which the game benchmarks boot on.</summary>
public static class BenchContent
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "MotorBrawl.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("run the benchmark inside the repository, whose content/ it reads");
    }
}
