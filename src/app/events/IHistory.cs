namespace Project.Collections;

/// <summary>A bounded last-in-first-out history.</summary>
public interface IHistory<T>
{
    void Clear();

    void Push(T item);

    T Pop();

    T Last();
}
