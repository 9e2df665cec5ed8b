using Vornhalix.Content.Builder;

// build SOURCES OUTPUT packs the content; sheets [SOURCES] OUTDIR draws the contact sheets.
if (args is ["sheets", var sheetsFolder])
{
    args = ["sheets", FindSources(), sheetsFolder];
}
if (args is not ["build" or "sheets", _, _])
{
    Console.Error.WriteLine("usage: build SOURCES OUTPUT | sheets SOURCES OUTDIR");
    return 2;
}
try
{
    var started = System.Diagnostics.Stopwatch.StartNew();
    if (args[0] == "build")
    {
        ContentBuild.Run(args[1], args[2]);
    }
    else
    {
        Vornhalix.Content.Builder.Sheets.ContactSheets.Draw(args[1], args[2]);
    }
    Console.WriteLine($"content {args[0]}: {started.Elapsed.TotalSeconds:0.0} s");
    return 0;
}
catch (Exception e) when (e is DirectoryNotFoundException or FileNotFoundException)
{
    Console.Error.WriteLine($"error VXC2: {e.Message}");
    return 1;
}
catch (ContentError e)
{
    // MSBuild shows "file: error: message" as an error of that file.
    Console.Error.WriteLine($"{e.File}: error VXC1: {e.Message[(e.File.Length + 2)..]}");
    return 1;
}

// The sources are the "content" folder of the checkout the command runs in, or else of the one it was built in.
static string FindSources()
{
    foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            var sources = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(sources, "pieces", "catalogue.json")))
            {
                return sources;
            }
        }
    }
    return "content";
}
