namespace Tarvex.Host;

/// <summary>The preferences in memory, and the thread that carries their changes to the disk so that no frame waits for it.</summary>
internal sealed class PreferenceStore
{
    // Changes come in bursts; gathering them spares the disk and keeps related ones in one write.
    private static readonly TimeSpan GatherTime = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan RetryTime = TimeSpan.FromMilliseconds(600);

    private readonly object _gate = new();
    private readonly PreferenceFile _file;
    private readonly Dictionary<string, object> _values;
    private readonly Thread _writer;
    private readonly HashSet<string> _mismatched = [];
    private readonly List<(long Change, TaskCompletionSource Done)> _flushes = [];
    private long _lastChange;
    private long _lastWritten;
    private bool _changed;
    private bool _urgent;
    private bool _closing;
    private bool _stopped;

    public PreferenceStore(PreferenceFile file)
    {
        _file = file;
        _values = file.Load();
        _writer = new Thread(WriteChanges) { Name = "Preferences", IsBackground = true };
        _writer.Start();
    }

    /// <param name="kind">The kind the game reads: a key written in several kinds keeps the value of this one from now on.</param>
    public object? Read(string key, Type? kind = null)
    {
        lock (_gate)
        {
            object? value = _values.GetValueOrDefault(key);
            if (value is PreferenceChoice choice && kind is not null && choice.Take(kind) is { } taken)
            {
                _values[key] = value = taken;
            }

            return value;
        }
    }

    /// <summary>True the first time a key is read as another kind than it holds, so that the log tells of it once.</summary>
    public bool IsFirstMismatch(string key)
    {
        lock (_gate)
        {
            return _mismatched.Add(key);
        }
    }

    /// <param name="value">An int, a float or a string; null removes the key.</param>
    public void Write(string key, object? value)
    {
        lock (_gate)
        {
            if (Equals(_values.GetValueOrDefault(key), value))
            {
                return;
            }

            if (value is null)
            {
                _values.Remove(key);
            }
            else
            {
                _values[key] = value;
            }

            NoteChange();
        }
    }

    /// <summary>Has the changes written now; the task ends once a write has carried them, or has failed to.</summary>
    public Task Flush()
    {
        lock (_gate)
        {
            if (_lastWritten == _lastChange || _stopped)
            {
                return Task.CompletedTask;
            }

            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _flushes.Add((_lastChange, done));
            _urgent = _changed;
            Monitor.Pulse(_gate);
            return done.Task;
        }
    }

    /// <summary>Returns when the last change has been written, or has failed to be.</summary>
    public void Close()
    {
        lock (_gate)
        {
            _closing = true;
            Monitor.Pulse(_gate);
        }

        _writer.Join();
    }

    private void NoteChange()
    {
        _lastChange++;
        if (!_changed)
        {
            _changed = true;
            Monitor.Pulse(_gate);
        }
    }

    private void WriteChanges()
    {
        bool saved = true;
        try
        {
            while (AwaitChanges(retry: !saved, out long change, out bool last) is { } snapshot)
            {
                saved = _file.TrySave(snapshot);
                NoteWritten(saved ? change : null, change);
                if (last)
                {
                    return;
                }
            }
        }
        finally
        {
            lock (_gate)
            {
                _stopped = true;
            }

            NoteWritten(null, long.MaxValue);
        }
    }

    /// <summary>Ends the flushes that a write up to that change was made for, whether the disk took it or not.</summary>
    private void NoteWritten(long? written, long attempted)
    {
        lock (_gate)
        {
            _lastWritten = written ?? _lastWritten;
            foreach ((long change, TaskCompletionSource done) in _flushes.Where(flush => flush.Change <= attempted))
            {
                done.SetResult();
            }

            _flushes.RemoveAll(flush => flush.Change <= attempted);
        }
    }

    /// <summary>Blocks until a write is due and gives its values; null when the store closes with nothing left to write.</summary>
    private KeyValuePair<string, object>[]? AwaitChanges(bool retry, out long change, out bool last)
    {
        lock (_gate)
        {
            _changed |= retry;
            while (!_changed && !_closing)
            {
                Monitor.Wait(_gate);
            }

            if (!_urgent && !_closing)
            {
                Monitor.Wait(_gate, retry ? RetryTime : GatherTime);
            }

            KeyValuePair<string, object>[]? snapshot = _changed ? [.. _values] : null;
            change = _lastChange;
            _changed = _urgent = false;
            last = _closing;
            return snapshot;
        }
    }
}
