using System.Text;

namespace Tilewright.Platform;

/// <summary>
/// Reads a file of the user's folder as text, refusing what the game never writes there: a file larger than any
/// save, or a named pipe, device or link to one (opening a pipe waits for a writer that never comes, and a device
/// such as /dev/zero never ends). Such a file is judged by its size before it is opened: the system gives a pipe
/// or a device no size, so it is taken as empty and never opened.
/// </summary>
public static class UserFile
{
    /// <summary>Far above anything the game stores (preferences, services, a 24 × 24 level): a few megabytes.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>The text of <paramref name="path"/>. Throws <see cref="UserFileRefusedException"/> (an
    /// <see cref="IOException"/>) for a file too large or a link that leads nowhere, and the usual
    /// <see cref="IOException"/>s for a file that cannot be read.</summary>
    public static string ReadText(string path, int maxBytes = MaxBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException($"{path} is missing", path);
        if (info.LinkTarget != null)
        {
            // a link's own size is that of the name it holds: the file it leads to is the one that counts
            info = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? info;
            if (!info.Exists) throw new UserFileRefusedException($"{path} is a link to {info.FullName}, which is missing");
        }
        long length = info.Length;
        if (length > maxBytes)
            throw new UserFileRefusedException($"{path} is {length} bytes, larger than any file the game keeps ({maxBytes} at most)");
        if (length == 0) return "";
        using var stream = new FileStream(info.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.SequentialScan);
        // the file may have grown since it was measured: never more than the cap is read
        var read = new MemoryStream((int)length);
        var buffer = new byte[Math.Min(length + 1, 81920)];
        int n;
        while (read.Length <= maxBytes && (n = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, maxBytes + 1L - read.Length))) > 0)
            read.Write(buffer, 0, n);
        if (read.Length > maxBytes)
            throw new UserFileRefusedException($"{path} grew past {maxBytes} bytes while it was read");
        return DecodeUtf8(read.GetBuffer().AsSpan(0, (int)read.Length));
    }

    // as File.ReadAllText reads it: a byte-order mark is dropped, broken sequences become U+FFFD
    private static string DecodeUtf8(ReadOnlySpan<byte> bytes)
    {
        var preamble = Encoding.UTF8.Preamble;
        if (bytes.StartsWith(preamble)) bytes = bytes[preamble.Length..];
        return Encoding.UTF8.GetString(bytes);
    }
}

/// <summary>A file of the user's folder that is not read at all: too large, or a link that leads nowhere.</summary>
public sealed class UserFileRefusedException(string message) : IOException(message);
