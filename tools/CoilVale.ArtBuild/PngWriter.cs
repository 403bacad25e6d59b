/*
 * Turns a pixel buffer into a complete PNG held in memory. Encode writes the signature and then
 * three chunks in the order a decoder expects: header, image data, end. The image data is filtered
 * row by row first and compressed second, because filtering is what makes the rows compress well.
 * WriteChunk frames the chunks with a length and a checksum, using a table built once when the
 * type is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace CoilVale.ArtBuild;

/// <summary>
/// Writes straight-alpha RGBA8 pixels as a PNG with no metadata chunks, so the bytes depend on the pixels only.
/// Each row takes whichever filter gives the smallest sum of absolute differences.
/// </summary>
internal static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        WriteChunk(output, "IHDR", Header(width, height));
        WriteChunk(output, "IDAT", Compress(Filter(rgba, width, height)));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] Header(int width, int height)
    {
        var h = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(h.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(h.AsSpan(4), height);
        h[8] = 8; // bits per channel
        h[9] = 6; // RGBA
        return h;
    }

    /// <summary>
    /// Puts one filter-type byte before each row, so row y starts at y * (stride + 1). A picture 2
    /// pixels wide has a stride of 8 and takes 9 bytes a row.
    /// </summary>
    private static byte[] Filter(byte[] rgba, int width, int height)
    {
        int stride = width * 4;
        var filtered = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            long bestScore = long.MaxValue;
            byte bestType = 0;
            for (byte type = 0; type <= 4; type++)
            {
                long score = FilterRow(rgba, y, stride, type, candidate);
                // The strict comparison lets the lowest type win a tie. Swapping the buffers keeps
                // the winning row without a copy and leaves the loser to be overwritten by the
                // next try.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestType = type;
                    (best, candidate) = (candidate, best);
                }
            }

            filtered[y * (stride + 1)] = bestType;
            Buffer.BlockCopy(best, 0, filtered, y * (stride + 1) + 1, stride);
        }

        return filtered;
    }

    private static long FilterRow(byte[] px, int y, int stride, byte type, byte[] dst)
    {
        int row = y * stride;
        int up = row - stride;
        long score = 0;
        for (int i = 0; i < stride; i++)
        {
            // Neighbours are taken from the unfiltered pixels 4 bytes back and one row up; those
            // outside the picture count as zero, as the PNG format demands.
            int a = i >= 4 ? px[row + i - 4] : 0;
            int b = y > 0 ? px[up + i] : 0;
            int c = i >= 4 && y > 0 ? px[up + i - 4] : 0;
            int predicted = type switch
            {
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            byte v = (byte)(px[row + i] - predicted);
            dst[i] = v;
            // Reads the wrapped byte as a signed difference: 255 stands for -1 and costs 1, while
            // 128 costs 128.
            score += v < 128 ? v : 256 - v;
        }

        return score;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. With a = 10, b = 20, c = 12 the estimate is 18,
    /// the distances are 8, 2 and 6, and b is returned. Ties must go to a, then b, or decoders
    /// would rebuild other pixels.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a);
        int pb = Math.Abs(p - b);
        int pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc)
        {
            return a;
        }

        return pb <= pc ? b : c;
    }

    private static byte[] Compress(byte[] data)
    {
        using var ms = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so ms may be read only
        // after this block ends.
        using (var z = new ZLibStream(ms, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            z.Write(data);
        }

        return ms.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers the type and the data but not the length. Feeding the first result
        // into the second call treats both arrays as one run of bytes.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (byte b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
