namespace Plinkora;

/// <summary>The game's own small helpers.</summary>
public static class MyTools
{
    /// <summary>Draws an index by weight. The draw runs from 0 to the sum inclusive, which gives index 0 one more share.</summary>
    public static int GetIndexByProb(int[] prob)
    {
        if (prob.Length <= 1)
            return 0;
        var draw = Dice.Next(0, prob.Sum() + 1);
        for (var index = 0; index < prob.Length; index++)
        {
            draw -= prob[index];
            if (draw <= 0)
                return index;
        }
        return 0;
    }

    public static void Easy2SeeLogWhatYouWant2See(string logMessage) => Log.Info($"<color=yellow>{logMessage}</color>");
}
