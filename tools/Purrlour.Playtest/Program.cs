/*
 * Picks the verb named by the first argument and turns its outcome into an exit code: 0 when all
 * was well, 1 for a failed run or bad content, 2 for a wrong command line.
 */
using Purrlour.Playtest;

Verb[] verbs =
[
    new("sheet", Sheet.Usage, Sheet.Run),
    new("check", ContentCheck.Usage, ContentCheck.Run),
    new("play", Play.Usage, Play.Run),
    new("monkey", Monkey.Usage, Monkey.Run),
    new("survive", Survive.Usage, Survive.Run),
    new(PulledPlug.SaverVerb, "FOLDER", PulledPlug.KeepSaving),
    new("bench", Bench.Usage, Bench.Run),
];

// Without arguments the name is null and matches no verb, so the list is printed.
if (verbs.FirstOrDefault(candidate => candidate.Name == args.FirstOrDefault()) is not { } verb)
{
    foreach (Verb known in verbs)
        Console.Error.WriteLine($"{known.Name} {known.Usage}");
    return 2;
}

try
{
    return verb.Run(new Arguments(args[1..], verb.Usage)) ? 0 : 1;
}
catch (ContentException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
catch (UsageException e)
{
    Console.Error.WriteLine($"{e.Message}\n{verb.Name} {verb.Usage}");
    return 2;
}
