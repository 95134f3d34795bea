using System.Diagnostics;
using System.Net.Sockets;

namespace Pelunor.Engine.Tests.Storage;

/// <summary>What a tester puts in a file's place: each holds or floods a reader that opens or reads it whole.</summary>
internal static class OddFile
{
    /// <summary>The length of a whole file, which the long one passes by a byte.</summary>
    public const int Length = 1000;

    /// <summary>What a reader must refuse, and what it reads as a file.</summary>
    public static readonly string[] Refused = ["pipe", "endless", "folder", "long", "loop"];

    /// <summary>What a writer must set aside or go round, and write a file in its place.</summary>
    public static readonly string[] InTheWay = ["pipe", "endless", "folder", "loop", "dangling", "socket"];

    /// <summary>What can't even be opened, though it is there.</summary>
    public static readonly string[] Unopened = ["socket", "loop"];

    /// <summary>Links that lead nowhere: the second to a disk that is not mounted.</summary>
    public static readonly string[] Dangling = ["dangling", "unmounted"];

    public static readonly string[] Read = ["link", "whole"];

    /// <summary>Bound for the whole run: a socket that is closed takes its file with it.</summary>
    private static readonly List<Socket> Sockets = [];

    /// <param name="length">The length of the long file, and of the whole one and the link's target.</param>
    public static string Make(string place, string path, int length = Length, byte[]? content = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var whole = content ?? new byte[length];
        switch (place)
        {
            case "pipe":
                Process.Start("mkfifo", [path]).WaitForExit();
                break;
            case "endless":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "long":
                File.WriteAllBytes(path, new byte[length + 1]);
                break;
            case "socket":
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                lock (Sockets)
                    Sockets.Add(socket);
                break;
            case "loop":
                File.CreateSymbolicLink(path, Path.GetFileName(path));
                break;
            case "dangling":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "unmounted":
                File.CreateSymbolicLink(path, "/media/pelunor-unmounted/" + Path.GetFileName(path));
                break;
            case "link":
                File.WriteAllBytes(path + ".target", whole);
                File.CreateSymbolicLink(path, path + ".target");
                break;
            default:
                File.WriteAllBytes(path, whole);
                break;
        }

        return path;
    }
}
