namespace SoundGen;

/// <summary>One clip of the game: the name the game plays it by, the file it is stored in, its loudness and how to render it.</summary>
public sealed record ClipRecipe(string Name, string FileName, double PeakDbfs, Func<double[]> Render);
