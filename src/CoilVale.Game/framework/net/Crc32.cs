namespace CoilVale.Game.Framework.Net;

/// <summary>CRC-32 (the zip and gzip polynomial, reflected 0xEDB88320), as a signed int the way version lists store it.</summary>
public static class Crc32
{
    private const uint Polynomial = 0xEDB88320u;

    private static readonly uint[] Table = BuildTable();

    public static int Compute(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in data)
        {
            crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return unchecked((int)~crc);
    }

    /// <summary>The CRC-32 and length of a file, read in pieces.</summary>
    public static (long Length, int Hash) ComputeFile(string path)
    {
        using var stream = File.OpenRead(path);
        var buffer = new byte[64 * 1024];
        uint crc = 0xFFFFFFFFu;
        long length = 0;
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            length += read;
            for (int i = 0; i < read; i++)
            {
                crc = Table[(crc ^ buffer[i]) & 0xFF] ^ (crc >> 8);
            }
        }

        return (length, unchecked((int)~crc));
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? Polynomial ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
