#:package StbImageSharp
#:package StbImageWriteSharp
// Compares a screenshot with its reference: same size, and no colour channel of any pixel further
// than TOLERANCE (0..255, default 2) from the reference, except for at most MAX-PIXELS pixels
// (default 0). With a region (X Y WIDTH HEIGHT, from the top left) only its pixels count. On a
// mismatch it writes FILE.diff.png: the differing pixels in red over the reference, dimmed.
using StbImageSharp;

if (args.Length is < 2 or > 8 or 5 or 6 or 7) { Console.Error.WriteLine("usage: png-compare FILE REFERENCE [TOLERANCE] [MAX-PIXELS] [X Y WIDTH HEIGHT]"); return 2; }
int tolerance = args.Length > 2 ? int.Parse(args[2]) : 2;
int allowed = args.Length > 3 ? int.Parse(args[3]) : 0;
var region = args.Length == 8 ? (X: int.Parse(args[4]), Y: int.Parse(args[5]), W: int.Parse(args[6]), H: int.Parse(args[7])) : ((int X, int Y, int W, int H)?)null;
ImageResult shot, reference;
try
{
    shot = ImageResult.FromMemory(File.ReadAllBytes(args[0]), ColorComponents.RedGreenBlueAlpha);
    reference = ImageResult.FromMemory(File.ReadAllBytes(args[1]), ColorComponents.RedGreenBlueAlpha);
}
catch (Exception e) { Console.Error.WriteLine($"png-compare: cannot read the pictures ({e.Message})"); return 1; }
if (shot.Width != reference.Width || shot.Height != reference.Height)
{
    Console.Error.WriteLine($"png-compare: {args[0]} is {shot.Width} x {shot.Height}, the reference {reference.Width} x {reference.Height}");
    return 1;
}

int differing = 0, worst = 0, first = -1;
var diff = new byte[shot.Data.Length];
for (int p = 0; p < shot.Data.Length; p += 4)
{
    int d = 0;
    for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(shot.Data[p + c] - reference.Data[p + c]));
    worst = Math.Max(worst, d);
    int px = p / 4 % shot.Width, py = p / 4 / shot.Width;
    bool counted = region is not { } r || px >= r.X && px < r.X + r.W && py >= r.Y && py < r.Y + r.H;
    bool off = counted && d > tolerance;
    if (off && first < 0) first = p / 4;
    if (off) differing++;
    for (int c = 0; c < 3; c++) diff[p + c] = off ? (byte)(c == 0 ? 255 : 0) : (byte)(reference.Data[p + c] / 3);
    diff[p + 3] = 255;
}
if (differing <= allowed)
{
    Console.WriteLine($"png-compare: {args[0]} matches {args[1]} ({differing} pixels beyond {tolerance}, largest difference {worst})");
    return 0;
}
var diffPath = args[0] + ".diff.png";
using (var stream = File.Create(diffPath))
    new StbImageWriteSharp.ImageWriter().WritePng(diff, shot.Width, shot.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
Console.Error.WriteLine($"png-compare: {args[0]} differs from {args[1]} in {differing} pixels (beyond {tolerance}, allowed {allowed}; largest difference {worst}; first at x {first % shot.Width}, y {first / shot.Width}); see {diffPath}");
return 1;
