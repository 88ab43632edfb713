// Finishes the published Windows build and packs it: dotnet run tools/package/WindowsZip.cs -- FOLDER ZIP
// The zip holds the folder itself. Run with dotnet, which the publish script builds with anyway.
using System.Buffers.Binary;
using System.IO.Compression;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: dotnet run tools/package/WindowsZip.cs -- FOLDER ZIP");
    return 64;
}
string folder = args[0], zip = args[1];

// The program is a windowed one, so a double click opens no console. Its twin is the same program
// marked for the console, for a command line: the console waits for it, and its Ctrl+C reaches it.
byte[] program = File.ReadAllBytes(Path.Combine(folder, "tavikride.exe"));
const int PeHeaderAt = 0x3C, SignatureAndFileHeader = 4 + 20, SubsystemInOptionalHeader = 68;
const ushort WindowedSubsystem = 2, ConsoleSubsystem = 3;
int subsystem = BinaryPrimitives.ReadInt32LittleEndian(program.AsSpan(PeHeaderAt)) + SignatureAndFileHeader + SubsystemInOptionalHeader;
if (BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(subsystem)) != WindowedSubsystem)
{
    Console.Error.WriteLine("WindowsZip: tavikride.exe is not a windowed program; is the project's OutputType still WinExe?");
    return 1;
}
BinaryPrimitives.WriteUInt16LittleEndian(program.AsSpan(subsystem), ConsoleSubsystem);
File.WriteAllBytes(Path.Combine(folder, "tavikride-console.exe"), program);

File.Delete(zip);
ZipFile.CreateFromDirectory(folder, zip, CompressionLevel.Optimal, includeBaseDirectory: true);
return 0;
