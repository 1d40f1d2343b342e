namespace RackRoyal.Engine.Storage;

public sealed partial class FileStore
{
    /// <summary>
    /// Begins to replace several files as <see cref="WriteAll"/> does, for a caller that must not be held long, such as a frame: each
    /// <see cref="SlicedWrite.Continue"/> goes on for about the time that it is given. The drafts are written out first, each to the
    /// disk, and count for nothing until all of them are listed; then they are moved into place. A stop at any point leaves the old
    /// files, or the new ones once the folder is opened again, and from the listing on, reads see the new ones.
    /// </summary>
    /// <exception cref="IOException">A name is one that the store keeps for its own files.</exception>
    public SlicedWrite BeginWriteAll(IEnumerable<(string Name, ReadOnlyMemory<byte> Bytes)> files) => new(_root, PathsOf(files));

    /// <summary>The mark of a write in slices, the files whose drafts are out already, and when its present slice ends.</summary>
    sealed record Slices(string Mark, HashSet<string> Drafted)
    {
        public long Until { get; set; }
    }

    /// <summary>A write of several files that goes on a slice at a time; see <see cref="BeginWriteAll"/>.</summary>
    public sealed class SlicedWrite
    {
        readonly FileStore _root;
        readonly List<(string Path, ReadOnlyMemory<byte> Bytes)> _files;
        readonly Slices _slices = new(NewMark(), []);
        Write? _write;
        bool _isDone;

        internal SlicedWrite(FileStore root, List<(string Path, ReadOnlyMemory<byte> Bytes)> files) => (_root, _files) = (root, files);

        /// <summary>Whether the write counts: its drafts are listed, and a stop from now on leaves the new files.</summary>
        public bool Counts => _write is not null;

        /// <summary>
        /// Goes on for about <paramref name="slice"/>, and a step more: a draft, the listing, or a move.
        /// </summary>
        /// <returns>
        /// Whether the write is done: in place, or waiting as <see cref="WriteAll"/>'s writes wait for a file that another program
        /// holds, or overtaken by a later write of one of its files, which took the rest of it along.
        /// </returns>
        /// <exception cref="IOException">A draft could not be written out; none of the write is left.</exception>
        public bool Continue(TimeSpan slice)
        {
            if (_isDone)
                return true;

            var time = _root._time;
            _slices.Until = time.GetTimestamp() + (long)(slice.TotalSeconds * time.TimestampFrequency);
            if (_write is null)
            {
                if (!DraftUntil(_slices.Until))
                    return false;
                _write = _root.Replace(_files, slices: _slices);
            }
            else if (_write.InSlices && _root._waiting.Contains(_write))
            {
                _root.TryMoves(_write, NothingHeld, _slices.Until);
            }

            _isDone = _write is null || !_write.InSlices || !_root._waiting.Contains(_write);
            return _isDone;
        }

        // Each draft is written out as those of other writes are, its folder made first; until the listing none of them counts.
        bool DraftUntil(long until)
        {
            foreach (var (path, bytes) in _files)
            {
                if (_slices.Drafted.Contains(path))
                    continue;
                if (_root._time.GetTimestamp() >= until)
                    return false;

                var draft = DraftOf(path, _slices.Mark);
                try
                {
                    if (Directory.Exists(path))
                        throw new IOException($"'{path}' is a folder.");
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    _slices.Drafted.Add(path);
                    _root.WriteOut(draft, bytes.Span);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    foreach (var drafted in _slices.Drafted)
                        _root.TryDelete(DraftOf(drafted, _slices.Mark));
                    _root.NoteDraftTrouble(path, error);
                    _isDone = true;
                    if (error is IOException)
                        throw;
                    throw new IOException(error.Message, error);
                }
            }

            return _root._time.GetTimestamp() < until;
        }
    }
}
