#!/usr/bin/env bash
# Plays every level with the slowest and the fastest team (the level-run tests) and writes docs/LEVELS.md
# from what they measured: one line per level with its objective, time, both runs' times, the margin and the
# medal times, and writes those medal times into src/Content/Levels/MedalTimes.cs. A run may fail only on the
# coins of a medal table it is about to replace; the second pass checks every run against the new table.
cd "$(dirname "$0")/.." || exit 1
figures=$(mktemp -d)
SLEIGHBOUND_LEVEL_FIGURES="$figures" dotnet test tests/Game.Tests --filter "FullyQualifiedName~LevelRunTests.EveryLevelIsWonInsideItsOwnTime" >/dev/null
SLEIGHBOUND_LEVEL_FIGURES="$figures" SLEIGHBOUND_MEDAL_TIMES=src/Content/Levels/MedalTimes.cs SLEIGHBOUND_LEVELS_DOC=docs/LEVELS.md \
    dotnet test tests/Game.Tests --filter "FullyQualifiedName~LevelsDoc" >/dev/null || { echo "writing docs/LEVELS.md failed: a level has no measured time"; exit 1; }
rm -rf "$figures"
# the committed play-throughs expect the coins of the medals the new table gives
SLEIGHBOUND_WRITE_LEVEL_SCRIPTS=1 dotnet test tests/Game.Tests --filter "FullyQualifiedName~LevelRunTests.EachLevelsScriptIsItsPlayThroughWithThePlayersInputsAlone" >/dev/null
figures=$(mktemp -d)
SLEIGHBOUND_LEVEL_FIGURES="$figures" dotnet test tests/Game.Tests --filter "FullyQualifiedName~LevelRunTests.EveryLevelIsWonInsideItsOwnTime" >/dev/null || { echo "a level run failed"; exit 1; }
SLEIGHBOUND_LEVEL_FIGURES="$figures" SLEIGHBOUND_LEVELS_DOC=docs/LEVELS.md dotnet test tests/Game.Tests --filter "FullyQualifiedName~LevelsDoc" >/dev/null || { echo "writing docs/LEVELS.md failed"; exit 1; }
rm -rf "$figures"
echo "wrote docs/LEVELS.md and src/Content/Levels/MedalTimes.cs"
