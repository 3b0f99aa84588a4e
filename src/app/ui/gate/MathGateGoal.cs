/*
 * Supplies the question ParentalGate asks. Generate stores two factors and their product, and the
 * question, the answers and the check all read those fields, so it has to run first.
 */
using System.Globalization;
using Pello.Engine;

namespace Project;

/// <summary>A multiplication of two factors from 3 to 9; the answers offered are the product and the numbers above it.</summary>
public sealed class MathGateGoal : Component, IParentalGateGoal
{
    private const int LowestFactor = 3;
    private const int HighestFactor = 9;

    public string questionText = "{0} x {1} = ?";

    private int _firstArg;
    private int _secondArg;
    private int _rightResult;

    public void Generate()
    {
        var random = Runtime.Current.Device.Random;
        _firstArg = random.Next(LowestFactor, HighestFactor + 1);
        // The upper bound of Next is exclusive, hence the + 1 that lets 9 be drawn.
        _secondArg = random.Next(LowestFactor, HighestFactor + 1);
        _rightResult = _firstArg * _secondArg;
    }

    public string GetQuestion() => string.Format(Device.Invariant, questionText, _firstArg, _secondArg);

    public string[] GetAnswers(int count)
    {
        // The product comes first, so the gate shuffles the result: 3 x 4 with nine answers gives
        // 12 to 20.
        var answers = new string[count];
        for (var i = 0; i < count; i++)
        {
            answers[i] = (_rightResult + i).ToString(Device.Invariant);
        }
        return answers;
    }

    /// <summary>
    /// Text that does not parse as an integer counts as wrong.
    /// </summary>
    public bool CheckAnswer(string answer) =>
        int.TryParse(answer, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value == _rightResult;
}
