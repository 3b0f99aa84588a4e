using System;

namespace Tolvo;

/// <summary>Calls every listener of an event in turn; one that throws is logged under a context and the others still hear.</summary>
internal static class Listeners
{
    public static void Call<T>(Action<T>? listeners, T value, string context)
    {
        if (listeners is null)
        {
            return;
        }
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<T>)listener)(value);
            }
            catch (Exception e)
            {
                Utils.LogException(e, context);
            }
        }
    }
}
