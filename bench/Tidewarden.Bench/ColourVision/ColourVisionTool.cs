/*
 * Recolours one image file into another: arguments are checked before anything is loaded, then the
 * pixels change in native memory and are exported, returning 2 for bad arguments or a missing
 * input, 1 for a failed write, else 0.
 */
using Raylib_cs;

namespace Tidewarden.Bench.ColourVision;

/// <summary>
/// `colour-vision IN.png OUT.png --type protan|deutan|tritan`: writes how a screenshot looks with that colour-vision
/// deficiency, to check that what must be told apart stays apart.
/// </summary>
public static class ColourVisionTool
{
    public const string Name = "colour-vision";
    private const string Usage = "usage: colour-vision IN.png OUT.png --type protan|deutan|tritan";

    public static unsafe int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var type = args.ToList().IndexOf("--type");
        // The flag pair may stand anywhere: in "IN.png OUT.png --type protan" type is 2, so
        // indexes 2 and 3 drop out and two paths remain.
        var paths = args.Where((_, i) => i != type && i != type + 1).ToArray();
        if (type < 0 || type + 1 >= args.Count || paths.Length != 2)
        {
            output.WriteLine(Usage);
            return 2;
        }

        Deficiency deficiency;
        try
        {
            deficiency = ColourVisionSimulation.Parse(args[type + 1]);
        }
        catch (ArgumentException e)
        {
            output.WriteLine(e.Message);
            return 2;
        }

        if (!File.Exists(paths[0]))
        {
            output.WriteLine($"{paths[0]} does not exist");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(paths[0]);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // The span views the image's own buffer, so changes reach the export; take it after
            // ImageFormat, which can replace that buffer and ensures 4 bytes per pixel.
            var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
            ColourVisionSimulation.Apply(pixels, 4, deficiency);
            if (!Raylib.ExportImage(image, paths[1]))
            {
                output.WriteLine($"{paths[1]} could not be written");
                return 1;
            }
        }
        finally
        {
            // The garbage collector does not free this native memory; finally also covers the
            // failed-export return.
            Raylib.UnloadImage(image);
        }

        output.WriteLine($"{paths[1]}: {paths[0]} as seen with {deficiency.ToString().ToLowerInvariant()}opia");
        return 0;
    }
}
