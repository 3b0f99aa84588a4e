using System.Collections.Generic;

namespace Vyr.Scenario;

/// <summary>Orders time-bar borders from the smallest share up.</summary>
public sealed class TimeBarConfigComparer : IComparer<TimeBarConfiguration>
{
    public int Compare(TimeBarConfiguration? x, TimeBarConfiguration? y)
    {
        var a = x?.timeBorder ?? 0;
        var b = y?.timeBorder ?? 0;
        return a < b ? -1 : a == b ? 0 : 1;
    }
}
