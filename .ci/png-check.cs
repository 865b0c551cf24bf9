/*
 * Decodes the image to four bytes a pixel and compares each later pixel with the first, stopping
 * at the first difference. The exit code is 0 for a picture with variation, 1 for an unreadable or
 * uniform one, and 2 for a wrong argument count.
 */
#:package StbImageSharp
// Fails unless the file is a PNG with more than one colour in it.
using StbImageSharp;

if (args.Length != 1) { Console.Error.WriteLine("usage: png-check FILE"); return 2; }
ImageResult image;
try { image = ImageResult.FromMemory(File.ReadAllBytes(args[0]), ColorComponents.RedGreenBlueAlpha); }
catch (Exception e) { Console.Error.WriteLine($"png-check: {args[0]} is not a readable PNG ({e.Message})"); return 1; }
var first = BitConverter.ToUInt32(image.Data, 0);
for (int i = 4; i < image.Data.Length; i += 4)
    if (BitConverter.ToUInt32(image.Data, i) != first)
    {
        Console.WriteLine($"png-check: {args[0]} is {image.Width} x {image.Height} and not blank");
        return 0;
    }
Console.Error.WriteLine($"png-check: {args[0]} is blank (every pixel is #{first:X8})");
return 1;
