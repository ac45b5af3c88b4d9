using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using Easel.Rendering;

namespace RiduruvOzazeziz.Level;

/// <summary>Loads one picture's level file; <see cref="LoadWorker"/> parses its bytes on a worker thread.</summary>
internal sealed partial class LevelFileLoader
{
    /// <summary>
    /// Parses a level file: width and height, the palette (count, then red, green, blue as 0..255
    /// integers) and the regions, every value a little-endian 32-bit integer or float. A stop request
    /// is honoured between colours and between regions, never inside one. Lists are never reserved
    /// beyond what the remaining bytes could hold, so a wild count fails when the bytes run out
    /// instead of taking memory first. A region's points and indices, nearly all of a file, are not
    /// copied: the regions view them in the file's bytes, which the worker keeps.
    /// </summary>
    internal class LoadWorker : Worker
    {
        private const int ColorEntryBytes = 12;
        private const int PointBytes = 8;
        private const int IndexBytes = 4;

        /// <summary>The least a region record takes: its eight integers and its two counts.</summary>
        private const int RegionRecordBytes = 40;

        private readonly byte[] levelFileBytes;
        private int byteIndex;

        /// <summary>The parsed file; unset until the parse ends.</summary>
        public LevelFileData? data;

        public LoadWorker(byte[] levelFileBytes) => this.levelFileBytes = levelFileBytes;

        protected override void Begin() => byteIndex = 0;

        protected override void DoWork()
        {
            var levelFileData = new LevelFileData();
            ParseLevelFileContents(levelFileData);
            data = levelFileData;
            Stop();
        }

        public int GetNextInt() => BinaryPrimitives.ReadInt32LittleEndian(Take());

        public float GetNextFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take());

        public void ParseLevelFileContents(LevelFileData levelFileData)
        {
            levelFileData.imageWidth = GetNextInt();
            levelFileData.imageHeight = GetNextInt();
            if (Stopping)
                return;
            ParseColors(levelFileData);
            if (Stopping)
                return;
            ParseRegions(levelFileData);
        }

        public void ParseColors(LevelFileData levelFileData)
        {
            int count = GetNextInt();
            if (count < 0)
                throw new InvalidDataException($"The level file's colour count {count} is negative.");
            var colors = new List<Color>(RoomFor(count, ColorEntryBytes));
            levelFileData.colors = colors;
            for (int i = 0; i < count; i++)
            {
                if (Stopping)
                    return;
                int red = GetNextInt();
                int green = GetNextInt();
                int blue = GetNextInt();
                colors.Add(new Color(red / 255f, green / 255f, blue / 255f, 1f));
            }
        }

        public void ParseRegions(LevelFileData levelFileData)
        {
            int count = GetNextInt();
            var regions = new List<Region>(RoomFor(count, RegionRecordBytes));
            levelFileData.regions = regions;
            for (int id = 0; id < count; id++)
            {
                if (Stopping)
                    return;
                regions.Add(ParseRegion(id));
            }
        }

        public Region ParseRegion(int id)
        {
            var region = new Region { id = id, colorIndex = GetNextInt() };
            int minX = GetNextInt();
            int minY = GetNextInt();
            int width = GetNextInt();
            int height = GetNextInt();
            region.bounds = new RegionBounds(minX, minY, minX + width - 1, minY + height - 1);
            region.numberX = GetNextInt();
            region.numberY = GetNextInt();
            region.numberSize = GetNextInt();
            region.points = ParseRegionPoints();
            region.triangles = ParseRegionTriangles();
            return region;
        }

        public FileValues<Vector2> ParseRegionPoints() => ParseBlock<Vector2>(PointBytes);

        public FileValues<int> ParseRegionTriangles() => ParseBlock<int>(IndexBytes);

        /// <summary>
        /// A count, then that many entries: viewed where they lie when the machine is little-endian like the
        /// file; else every four-byte value is turned around in a copy.
        /// </summary>
        private FileValues<T> ParseBlock<T>(int entryBytes) where T : unmanaged
        {
            int count = GetNextInt();
            if (count < 1)
                return default;
            int start = byteIndex;
            ReadOnlySpan<byte> source = Take(count, entryBytes);
            if (BitConverter.IsLittleEndian)
                return new FileValues<T>(levelFileBytes, start, count);
            byte[] native = source.ToArray();
            Span<int> values = MemoryMarshal.Cast<byte, int>(native.AsSpan());
            BinaryPrimitives.ReverseEndianness(values, values);
            return new FileValues<T>(native, 0, count);
        }

        /// <summary>The room to reserve for a count: no more entries than the remaining bytes could hold.</summary>
        private int RoomFor(int count, int entryBytes) =>
            Math.Clamp(count, 0, (levelFileBytes.Length - byteIndex) / entryBytes);

        private ReadOnlySpan<byte> Take() => Take(1, 4);

        /// <summary>The next count values of entryBytes each; fails, before anything is reserved, when the file holds fewer.</summary>
        private ReadOnlySpan<byte> Take(int count, int entryBytes)
        {
            long length = (long)count * entryBytes;
            if (levelFileBytes.Length - byteIndex < length)
                throw new EndOfStreamException(count == 1
                    ? $"The level file ends after {levelFileBytes.Length} bytes; a value was expected at byte {byteIndex}."
                    : $"The level file ends after {levelFileBytes.Length} bytes; {count} values of {entryBytes} bytes were expected from byte {byteIndex}.");
            var values = new ReadOnlySpan<byte>(levelFileBytes, byteIndex, (int)length);
            byteIndex += (int)length;
            return values;
        }
    }
}
