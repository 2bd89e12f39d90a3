using System.Globalization;
using LastBasement.Tools.SaveKill;

// saving DIR: saves in a loop on DIR, printing "saved N" after each save.
// [--seed S] [--kills K]: kills such a child at seeded moments K times, checking the files after each kill.
if (args is ["saving", var dir])
{
    return SavingChild.Run(dir);
}
var seed = Environment.TickCount;
var kills = 30;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    var value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    switch (args[i])
    {
        case "--seed":
            seed = value;
            break;
        case "--kills":
            kills = value;
            break;
        default:
            Console.Error.WriteLine("usage: SaveKill [--seed S] [--kills K] | saving DIR");
            return 2;
    }
}
return KillLoop.Run(seed, kills);
