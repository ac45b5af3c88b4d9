using System.Buffers.Binary;

namespace Easel.Audio;

/// <summary>
/// Checks an Ogg Vorbis file before the decoder sees it. The decoder trusts the counts and lengths in the file:
/// a few damaged bytes make it reserve gigabytes for a comment or a codebook, or loop for ever on a codebook
/// whose bits run out. So every page must lie inside the file with a right checksum, the three header packets
/// must follow the Vorbis rules with every bit they claim present, and the tables they describe must stay in
/// proportion to the file. What is left to the decoder is bounded by the block size and the channel count.
/// </summary>
internal static class OggVorbisCheck
{
    /// <summary>Channels a sound may have: up to 7.1.</summary>
    public const int MaxChannels = 8;

    public const int MaxSampleRate = 192_000;

    // Real encoders write codebooks of a few thousand entries; this many values in all takes 16 MB at most.
    private const long MaxCodebookValues = 1 << 22;

    /// <summary>What the checked headers say about the stream.</summary>
    public readonly record struct Stream(int Channels, int SampleRate, long DeclaredFrames, long MaxFrames);

    /// <exception cref="InvalidDataException">The file is not a single well-formed Ogg Vorbis stream.</exception>
    public static Stream Validate(ReadOnlySpan<byte> ogg)
    {
        (List<byte[]> headers, int packets, List<(long Granule, int Packets)> positions) = Pages(ogg);
        if (headers.Count < 3)
            throw Damaged("it ends before its three headers");
        (int channels, int sampleRate, int blockExponent1) = Identification(headers[0]);
        Comments(headers[1]);
        Setup(headers[2], channels);
        // An audio packet adds at most half a long block of frames. A page's position counts the frames up to its
        // last packet: it may not go back, nor pass what the packets before it can hold (the decoder trusts it).
        long FramesOf(int packetCount) => Math.Max(0, packetCount - 3) * (1L << blockExponent1) / 2;
        long declared = -1;
        foreach ((long granule, int before) in positions)
        {
            if (granule < declared || granule > FramesOf(before))
                throw Damaged($"a page's position {granule} does not fit the packets before it");
            declared = granule;
        }
        long maxFrames = FramesOf(packets);
        return new Stream(channels, sampleRate, declared >= 0 ? declared : maxFrames, maxFrames);
    }

    /// <summary>
    /// Walks the pages from the start, checking each; gives the three header packets (a header may run over
    /// several pages), the number of whole packets, and each page's position with the packets ended by then.
    /// </summary>
    private static (List<byte[]> Headers, int Packets, List<(long Granule, int Packets)> Positions) Pages(ReadOnlySpan<byte> ogg)
    {
        var headers = new List<byte[]>(3);
        var header = new List<byte>();
        var positions = new List<(long, int)>();
        int packets = 0;
        bool inPacket = false, first = true, ended = false;
        uint serial = 0;
        for (int at = 0; at < ogg.Length;)
        {
            if (ended)
                throw Damaged("there is data after the end of its stream");
            if (ogg.Length - at < 27 || !ogg.Slice(at, 4).SequenceEqual("OggS"u8) || ogg[at + 4] != 0)
                throw Damaged($"there is no Ogg page at byte {at}");
            byte flags = ogg[at + 5];
            long granule = BinaryPrimitives.ReadInt64LittleEndian(ogg[(at + 6)..]);
            uint pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(ogg[(at + 14)..]);
            int segments = ogg[at + 26];
            if (ogg.Length - at - 27 < segments)
                throw Damaged("a page's segment table runs past the end of the file");
            ReadOnlySpan<byte> lacing = ogg.Slice(at + 27, segments);
            int body = 0;
            foreach (byte lace in lacing)
                body += lace;
            int length = 27 + segments + body;
            if (ogg.Length - at < length)
                throw Damaged("a page's packets run past the end of the file");
            if (OggCrc(ogg.Slice(at, length)) != BinaryPrimitives.ReadUInt32LittleEndian(ogg[(at + 22)..]))
                throw Damaged($"the page at byte {at} fails its checksum");
            if (first != ((flags & 2) != 0) || (!first && pageSerial != serial))
                throw Damaged("it is not one single stream");
            if (((flags & 1) != 0) != inPacket)
                throw Damaged("a page's continuation does not match the packet before it");
            serial = pageSerial;
            first = false;
            int offset = at + 27 + segments;
            foreach (byte lace in lacing)
            {
                if (headers.Count < 3)
                    header.AddRange(ogg.Slice(offset, lace));
                offset += lace;
                inPacket = lace == 255;
                if (inPacket)
                    continue;
                packets++;
                if (headers.Count < 3)
                {
                    headers.Add([.. header]);
                    header.Clear();
                }
            }
            if (granule != -1)
                positions.Add((granule, packets));
            ended = (flags & 4) != 0;
            at += length;
        }
        return (headers, packets, positions);
    }

    private static (int Channels, int SampleRate, int BlockExponent1) Identification(ReadOnlySpan<byte> packet)
    {
        var bits = new VorbisBits(packet);
        Signature(ref bits, 1);
        if (bits.Read(32) != 0)
            throw Damaged("its Vorbis version is not 0");
        int channels = (int)bits.Read(8);
        uint sampleRate = bits.Read(32);
        bits.Read(32);
        bits.Read(32);
        bits.Read(32);
        int block0 = (int)bits.Read(4);
        int block1 = (int)bits.Read(4);
        if (channels is < 1 or > MaxChannels)
            throw Damaged($"it has {channels} channels; 1 to {MaxChannels} are read");
        if (sampleRate is < 1 or > MaxSampleRate)
            throw Damaged($"its sample rate {sampleRate} Hz is outside 1 to {MaxSampleRate}");
        if (block0 is < 6 or > 13 || block1 is < 6 or > 13 || block0 > block1)
            throw Damaged("its block sizes are not Vorbis block sizes");
        if (bits.Read(1) != 1)
            throw Damaged("its first header does not end on its framing bit");
        return (channels, (int)sampleRate, block1);
    }

    private static void Comments(ReadOnlySpan<byte> packet)
    {
        var bits = new VorbisBits(packet);
        Signature(ref bits, 3);
        bits.SkipBytes(bits.Read(32));
        uint count = bits.Read(32);
        for (uint i = 0; i < count; i++)
            bits.SkipBytes(bits.Read(32));
        if (bits.Read(1) != 1)
            throw Damaged("its comment header does not end on its framing bit");
    }

    private static void Setup(ReadOnlySpan<byte> packet, int channels)
    {
        var bits = new VorbisBits(packet);
        Signature(ref bits, 5);
        int books = (int)bits.Read(8) + 1;
        var booksWithValues = new bool[books];
        long values = 0;
        for (int i = 0; i < books; i++)
            values += Codebook(ref bits, out booksWithValues[i]);
        // Tables may claim more than their bits hold (a sequence of ordered lengths); their sum is kept in bounds.
        if (values > MaxCodebookValues || values > 64L * packet.Length + 65_536)
            throw Damaged($"its codebooks claim {values} values in a {packet.Length}-byte header");
        int times = (int)bits.Read(6) + 1;
        for (int i = 0; i < times; i++)
            if (bits.Read(16) != 0)
                throw Damaged("it uses a time-domain transform");
        int floors = (int)bits.Read(6) + 1;
        for (int i = 0; i < floors; i++)
            Floor(ref bits, books);
        int residues = (int)bits.Read(6) + 1;
        for (int i = 0; i < residues; i++)
            Residue(ref bits, books, booksWithValues);
        int mappings = (int)bits.Read(6) + 1;
        for (int i = 0; i < mappings; i++)
            Mapping(ref bits, channels, floors, residues);
        int modes = (int)bits.Read(6) + 1;
        for (int i = 0; i < modes; i++)
        {
            bits.Read(1);
            if (bits.Read(16) != 0 || bits.Read(16) != 0)
                throw Damaged("a mode has an unknown window or transform");
            Index(ref bits, 8, mappings, "mapping");
        }
        if (bits.Read(1) != 1)
            throw Damaged("its setup header does not end on its framing bit");
    }

    /// <returns>The values the decoder keeps for the book: one length per entry, and its lookup table.</returns>
    private static long Codebook(ref VorbisBits bits, out bool hasValues)
    {
        if (bits.Read(24) != 0x564342)
            throw Damaged("a codebook has no sync pattern");
        int dimensions = (int)bits.Read(16);
        int entries = (int)bits.Read(24);
        if (dimensions < 1 || entries < 1)
            throw Damaged("a codebook has no entries or no dimensions");
        if (bits.Read(1) == 1)
        {
            // Ordered: runs of equal lengths, each at least one longer than the last, up to 32 bits.
            int length = (int)bits.Read(5) + 1;
            for (int entry = 0; entry < entries; length++)
            {
                if (length > 32)
                    throw Damaged("a codebook's lengths pass 32 bits");
                entry += (int)bits.Read(ILog(entries - entry));
                if (entry > entries)
                    throw Damaged("a codebook's lengths cover more entries than it has");
            }
        }
        else
        {
            bool sparse = bits.Read(1) == 1;
            for (int entry = 0; entry < entries; entry++)
                if (!sparse || bits.Read(1) == 1)
                    bits.Read(5);
        }
        int lookup = (int)bits.Read(4);
        hasValues = lookup != 0;
        if (lookup == 0)
            return entries;
        if (lookup > 2)
            throw Damaged($"a codebook has lookup type {lookup}");
        bits.Read(32);
        bits.Read(32);
        int valueBits = (int)bits.Read(4) + 1;
        bits.Read(1);
        long multiplicands = lookup == 1 ? Lookup1Values(entries, dimensions) : (long)entries * dimensions;
        bits.SkipBits(multiplicands * valueBits);
        return entries + (long)entries * dimensions;
    }

    private static void Floor(ref VorbisBits bits, int books)
    {
        int type = (int)bits.Read(16);
        if (type == 0)
        {
            bits.Read(8);
            bits.Read(16);
            bits.Read(16);
            bits.Read(6);
            bits.Read(8);
            int floorBooks = (int)bits.Read(4) + 1;
            for (int i = 0; i < floorBooks; i++)
                Index(ref bits, 8, books, "codebook");
            return;
        }
        if (type != 1)
            throw Damaged($"a floor has type {type}");
        int partitions = (int)bits.Read(5);
        var classOf = new int[partitions];
        int classes = 0;
        for (int i = 0; i < partitions; i++)
            classes = Math.Max(classes, (classOf[i] = (int)bits.Read(4)) + 1);
        var dimensions = new int[classes];
        for (int c = 0; c < classes; c++)
        {
            dimensions[c] = (int)bits.Read(3) + 1;
            int subclasses = (int)bits.Read(2);
            if (subclasses > 0)
                Index(ref bits, 8, books, "codebook");
            for (int s = 0; s < 1 << subclasses; s++)
                if (bits.Read(8) > books)
                    throw Damaged("a floor names a codebook it does not have");
        }
        bits.Read(2);
        int rangeBits = (int)bits.Read(4);
        int points = 2;
        foreach (int c in classOf)
        {
            points += dimensions[c];
            bits.SkipBits((long)dimensions[c] * rangeBits);
        }
        if (points > 65)
            throw Damaged($"a floor has {points} points; Vorbis allows 65");
    }

    private static void Residue(ref VorbisBits bits, int books, bool[] booksWithValues)
    {
        if (bits.Read(16) > 2)
            throw Damaged("a residue has an unknown type");
        bits.Read(24);
        bits.Read(24);
        bits.Read(24);
        int classifications = (int)bits.Read(6) + 1;
        Index(ref bits, 8, books, "codebook");
        int stages = 0;
        for (int i = 0; i < classifications; i++)
        {
            uint cascade = bits.Read(3);
            if (bits.Read(1) == 1)
                cascade |= bits.Read(5) << 3;
            stages += System.Numerics.BitOperations.PopCount(cascade);
        }
        for (int i = 0; i < stages; i++)
            if (!booksWithValues[Index(ref bits, 8, books, "codebook")])
                throw Damaged("a residue uses a codebook without values");
    }

    private static void Mapping(ref VorbisBits bits, int channels, int floors, int residues)
    {
        if (bits.Read(16) != 0)
            throw Damaged("a mapping has an unknown type");
        int submaps = bits.Read(1) == 1 ? (int)bits.Read(4) + 1 : 1;
        if (bits.Read(1) == 1)
        {
            int steps = (int)bits.Read(8) + 1;
            int width = ILog(channels - 1);
            for (int i = 0; i < steps; i++)
            {
                uint magnitude = bits.Read(width), angle = bits.Read(width);
                if (magnitude == angle || magnitude >= channels || angle >= channels)
                    throw Damaged("a mapping couples channels it does not have");
            }
        }
        if (bits.Read(2) != 0)
            throw Damaged("a mapping's reserved bits are set");
        if (submaps > 1)
            for (int i = 0; i < channels; i++)
                if (bits.Read(4) >= submaps)
                    throw Damaged("a mapping sends a channel to a submap it does not have");
        for (int i = 0; i < submaps; i++)
        {
            bits.Read(8);
            Index(ref bits, 8, floors, "floor");
            Index(ref bits, 8, residues, "residue");
        }
    }

    private static int Index(ref VorbisBits bits, int width, int count, string what)
    {
        int index = (int)bits.Read(width);
        return index < count ? index : throw Damaged($"it names {what} {index} of {count}");
    }

    private static void Signature(ref VorbisBits bits, int type)
    {
        if (bits.Read(8) != type)
            throw Damaged("its headers are out of order");
        foreach (char c in "vorbis")
            if (bits.Read(8) != c)
                throw Damaged("a header lacks the Vorbis signature");
    }

    /// <summary>The largest r with r to the power of dimensions no more than entries.</summary>
    private static long Lookup1Values(int entries, int dimensions)
    {
        long r = (long)Math.Floor(Math.Pow(entries, 1.0 / dimensions));
        while (Power(r + 1, dimensions) <= entries)
            r++;
        while (r > 0 && Power(r, dimensions) > entries)
            r--;
        return r;
    }

    private static long Power(long value, int exponent)
    {
        long result = 1;
        for (int i = 0; i < exponent && result <= int.MaxValue; i++)
            result *= value;
        return result;
    }

    private static int ILog(int value) => value <= 0 ? 0 : 32 - System.Numerics.BitOperations.LeadingZeroCount((uint)value);

    // Ogg's CRC-32: polynomial 0x04C11DB7, not reflected, from 0, with the checksum field counted as zeros.
    private static readonly uint[] CrcTable = MakeCrcTable();

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint crc = i << 24;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 0x80000000) != 0 ? (crc << 1) ^ 0x04C11DB7 : crc << 1;
            table[i] = crc;
        }
        return table;
    }

    private static uint OggCrc(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (int i = 0; i < page.Length; i++)
            crc = (crc << 8) ^ CrcTable[(byte)(crc >> 24) ^ (i is >= 22 and < 26 ? 0 : page[i])];
        return crc;
    }

    private static InvalidDataException Damaged(string why) => new($"damaged Ogg Vorbis: {why}");

    /// <summary>Vorbis bit packing: least significant bit first; reading past the packet's end is damage.</summary>
    private ref struct VorbisBits(ReadOnlySpan<byte> packet)
    {
        private readonly ReadOnlySpan<byte> _packet = packet;
        private long _bit;

        private readonly long Remaining => (long)_packet.Length * 8 - _bit;

        public uint Read(int count)
        {
            if (count > Remaining)
                throw Damaged("a header claims more than it holds");
            uint value = 0;
            for (int i = 0; i < count; i++, _bit++)
                value |= (uint)((_packet[(int)(_bit >> 3)] >> (int)(_bit & 7)) & 1) << i;
            return value;
        }

        public void SkipBits(long count)
        {
            if (count > Remaining)
                throw Damaged("a header claims more than it holds");
            _bit += count;
        }

        public void SkipBytes(uint count) => SkipBits(8L * count);
    }
}
