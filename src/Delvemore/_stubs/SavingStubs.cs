// Temporary: replaced by the real components at merge
namespace Delvemore;

/// <summary>
/// Plain class with no Component base. The counters are static ints that start at 0, one per
/// numbered world plus the secret one, so saved values must be assigned field by field.
/// </summary>
public class SetMiningSceen
{
    public static int timesPlayedWorld1;
    public static int timesPlayedWorld2;
    public static int timesPlayedWorld3;
    public static int timesPlayedWorld4;
    public static int timesPlayedWorld5;
    public static int timesPlayedWorld6;
    public static int timesPlayedWorld7;
    public static int timesPlayedWorld8;
    public static int timesPlayedWorld9;
    public static int timesPlayedWorld10;
    public static int timesPlayedWorld11;
    public static int timesPlayedWorld12;
    public static int timesPlayedSecretWord;
}
