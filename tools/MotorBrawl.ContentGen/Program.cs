using MotorBrawl.ContentGen.Balance;
using MotorBrawl.ContentGen.Design;
using MotorBrawl.ContentGen.Tables;

// Writes content/Config, content/ModifiedLine and content/Sensitive from the balance design, then
// prints what the scripted player does on each line. Usage: [--content <dir>] (default: the
// repository's content/, found from the working directory upwards).
var contentDir = args.Length == 2 && args[0] == "--content" ? args[1] : FindContent();
var config = TableBuilder.Build(Line.Config);
var modified = TableBuilder.Build(Line.Modified);
TableWriter.WriteAll(contentDir, config, modified);
Console.WriteLine($"wrote the tables to {Path.GetFullPath(contentDir)}");
Console.WriteLine($"{Line.Config.Folder}: {ProgressionSim.Run(config)}");
Console.WriteLine($"{Line.Modified.Folder}: {ProgressionSim.Run(modified)}");

static string FindContent()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "MotorBrawl.sln"))) return Path.Combine(dir.FullName, "content");
    throw new DirectoryNotFoundException("run from inside the repository, or pass --content <dir>");
}
