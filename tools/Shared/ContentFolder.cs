namespace MotorBrawl.Tools;

/// <summary>Shared by the generators. Finds the repository's content folder: "--content DIR", else content/ beside MotorBrawl.sln above the working folder.</summary>
public static class ContentFolder
{
    public static string Resolve(string[] args)
    {
        int i = Array.IndexOf(args, "--content");
        if (i >= 0 && i + 1 < args.Length) return Path.GetFullPath(args[i + 1]);
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "MotorBrawl.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("run from inside the repository or pass --content <folder>");
    }
}
