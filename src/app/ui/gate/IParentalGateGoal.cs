namespace Project;

/// <summary>The question of the parental gate: a new one, its text, the answers to offer, and the check of one.</summary>
public interface IParentalGateGoal
{
    void Generate();

    string GetQuestion();

    string[] GetAnswers(int count);

    bool CheckAnswer(string answer);
}
