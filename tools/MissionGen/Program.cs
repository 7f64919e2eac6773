/*
 * Builds every mission plan in memory and checks the whole set before touching the output folder.
 * Progression.Rows feeds MissionBuilder.Build; failed builds, wrong numbering or PlanValidator
 * problems end the run with exit code 1. Only after that does MissionXml turn each plan into text,
 * which is compared with the file on disk and written if it differs.
 */
using Tillvane.Tools.MissionGen;

// Generates src/Tillvane.Game/Content/Mission/DataMission1..100.xml from the progression table.
// --check compares instead of writing and fails when a file is out of date.
bool check = args.Contains("--check");
// When --out is absent or is the last argument, the sequence is empty and the default path
// applies; FindRepoRoot, which can throw, runs only in that case.
string outDir = args.SkipWhile(a => a != "--out").Skip(1).FirstOrDefault() ?? Path.Combine(FindRepoRoot(), "src", "Tillvane.Game", "Content", "Mission");

var plans = new List<MissionPlan>();
var errors = new List<string>();
foreach (var row in Progression.Rows)
{
    // Collecting the messages lets one run report every row that fails this way; other exception
    // types end the program.
    try { plans.Add(MissionBuilder.Build(row)); }
    catch (InvalidOperationException e) { errors.Add(e.Message); }
}
if (errors.Count > 0)
{
    foreach (string e in errors) Console.Error.WriteLine(e);
    return 1;
}
if (plans.Select(p => p.Number).SequenceEqual(Enumerable.Range(1, 100)) == false)
{
    Console.Error.WriteLine("the progression must list missions 1 to 100 in order");
    return 1;
}
Summary.Print(plans);
var problems = PlanValidator.Check(plans);
if (problems.Count > 0)
{
    foreach (string p in problems) Console.Error.WriteLine(p);
    return 1;
}

Directory.CreateDirectory(outDir);
int stale = 0;
foreach (var plan in plans)
{
    string path = Path.Combine(outDir, $"DataMission{plan.Number}.xml");
    string text = MissionXml.Write(plan);
    // Skipping identical files leaves them untouched, so stale counts only missing or differing
    // ones.
    if (File.Exists(path) && File.ReadAllText(path) == text) continue;
    stale++;
    if (check) Console.Error.WriteLine($"out of date: {path}");
    else File.WriteAllText(path, text);
}
Console.WriteLine(check ? $"{stale} file(s) out of date" : $"wrote {stale} file(s) to {outDir}");
return check && stale > 0 ? 1 : 0;

static string FindRepoRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Tillvane.slnx"))) return dir.FullName;
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Tillvane.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("Tillvane.slnx not found above the tool or the working directory; pass --out DIR");
}
