namespace Vyr.Washing;

/// <summary>
/// A ring of the last few stroke widths of one kind of segment, averaged; a sample of another kind starts it afresh.
/// </summary>
public sealed class Buffer(int size)
{
    private int _userId = -1;

    private int _activeCount;

    private float[] _values = new float[size];

    private float _sum;

    private int _position;

    public void AddValue(float value)
    {
        _sum -= _values[_position];
        _values[_position] = value;
        _sum += value;
        _position = (_position + 1) % _values.Length;
        if (_activeCount < _values.Length)
        {
            _activeCount++;
        }
    }

    public float GetAverage() => _sum / _activeCount;

    /// <summary>Starts afresh unless the samples already belong to <paramref name="id"/>.</summary>
    public void Reset(int id)
    {
        if (id == _userId)
        {
            return;
        }
        _values = new float[_values.Length];
        _userId = id;
        _activeCount = 0;
        _sum = 0;
        _position = 0;
    }
}
