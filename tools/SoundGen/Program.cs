/*
 * Renders, masters and writes every clip into the folder given as the only argument, then writes
 * the manifest; a bad argument count or a file name clash returns 1 before anything is written.
 */
using SoundGen;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SoundGen <output folder>");
    return 1;
}

// Ignoring case also catches identical names, either of which could make one clip overwrite
// another.
var clashing = ClipRecipes.All
    .GroupBy(recipe => recipe.FileName, StringComparer.OrdinalIgnoreCase)
    .Where(group => group.Count() > 1)
    .Select(group => group.Key)
    .ToList();
if (clashing.Count > 0)
{
    Console.Error.WriteLine($"file names that differ only in case: {string.Join(", ", clashing)}");
    return 1;
}

string folder = args[0];
Directory.CreateDirectory(folder);
foreach (var recipe in ClipRecipes.All)
{
    var samples = Mastering.Finish(recipe.Render(), recipe.PeakDbfs);
    WavWriter.Write(Path.Combine(folder, recipe.FileName), samples);
    Console.WriteLine($"{recipe.Name,-12} -> {recipe.FileName} ({samples.Length} samples)");
}
ClipManifest.Write(folder, ClipRecipes.All);
Console.WriteLine($"wrote {ClipManifest.FileName}");
return 0;
