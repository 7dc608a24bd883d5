using Delvemore;
using Delvemore.Platform;
using Delvemore.Platform.Headless;

// Boots the game over a data folder and saves as fast as it can, each save with new progress, until it
// is killed. After every completed write it prints "saved N", after every completed backup "backup N";
// the kill test checks that whatever moment the kill came, the files hold one of the last states.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SaveKiller DATA_DIR");
    return 2;
}
Log.ToConsole = false;
var host = new HeadlessHost(seed: 1);
GameBoot.Boot(host.Engine, new GameOptions { DataDir = args[0] });
host.Step();
int n = SkillTree.totalSkillTreeUpgradesPurchased;
Console.Out.WriteLine("loaded " + n);
Console.Out.Flush();
DataPersistenceManager manager = DataPersistenceManager.instance;
while (true)
{
    n++;
    SkillTree.totalSkillTreeUpgradesPurchased = n;
    TheEnding.theCoreLevel = n;
    Array.Fill(TheMarket.shopItemPrice, n * 1.5);
    manager.SaveTheGameData(); // writes
    Console.Out.WriteLine("saved " + n);
    Console.Out.Flush();
    manager.SaveGame(); // verifies into the backup
    Console.Out.WriteLine("backup " + n);
    Console.Out.Flush();
}
