#!/usr/bin/env bash
# Measures every level with every team, clean, paused and hesitant (see docs/LEVELS.md), and writes docs/LEVELS.md
# and the play-throughs in scripts/levels/ from what was measured, and the medal table from the slowest and the fastest
# team's level clock in those runs. With --tune it first sets every countdown in the
# level tables from the runs by the curve in tests/Game.Tests/Level/LevelsDoc.cs, then measures again.
cd "$(dirname "$0")/.." || exit 1
tune=0
[ "${1:-}" = "--tune" ] && tune=1
dotnet build tests/Game.Tests -v q >/dev/null || { echo "the tests do not build"; exit 1; }
figures=$(mktemp -d)
trap 'rm -rf "$figures"' EXIT

measure() {
    # One process per mode: the runs of one process go one at a time.
    local pids=() failed=0
    for mode in 0 1 2; do
        SLEIGHBOUND_LEVEL_FIGURES="$figures" SLEIGHBOUND_WRITE_LEVEL_SCRIPTS=1 dotnet test tests/Game.Tests --no-build \
            --filter "FullyQualifiedName~LevelRunTests.MeasureEveryTeamAndTheHesitantRuns&DisplayName~mode: $mode," >"$figures/mode$mode.log" 2>&1 &
        pids+=("$!")
    done
    for pid in "${pids[@]}"; do wait "$pid" || failed=1; done
    [ "$failed" -eq 0 ] || { cat "$figures"/mode*.log; echo "measuring failed"; exit 1; }
}

measure
if [ "$tune" -eq 1 ]; then
    SLEIGHBOUND_LEVEL_FIGURES="$figures" SLEIGHBOUND_TUNE_LEVELS=1 dotnet test tests/Game.Tests --no-build \
        --filter "FullyQualifiedName~LevelsDoc.TheLevelsPageListsEveryLevelWithItsTime" >/dev/null
    dotnet build tests/Game.Tests -v q >/dev/null || { echo "the tuned tables do not build"; exit 1; }
    echo "countdowns set from the runs; measuring again"
    rm -f "$figures"/*.figures
    measure
fi
# The medal table from the level clock of the same runs, the slowest and the fastest team's; the play-throughs are then
# written again with the coins of the new table. Nothing measured reads what this tool writes.
SLEIGHBOUND_LEVEL_FIGURES="$figures" SLEIGHBOUND_MEDAL_TIMES=src/Content/Levels/MedalTimes.cs dotnet test tests/Game.Tests --no-build \
    --filter "FullyQualifiedName~LevelsDoc.TheLevelsPageListsEveryLevelWithItsTime" >/dev/null
dotnet build tests/Game.Tests -v q >/dev/null || { echo "the medal table does not build"; exit 1; }
SLEIGHBOUND_WRITE_LEVEL_SCRIPTS=1 dotnet test tests/Game.Tests --no-build \
    --filter "FullyQualifiedName~LevelRunTests.EachLevelsScriptIsItsPlayThroughWithThePlayersInputsAlone" >/dev/null
SLEIGHBOUND_LEVEL_FIGURES="$figures" SLEIGHBOUND_LEVELS_DOC=docs/LEVELS.md dotnet test tests/Game.Tests --no-build \
    --filter "FullyQualifiedName~LevelsDoc.TheLevelsPageListsEveryLevelWithItsTime" >/dev/null || { echo "writing docs/LEVELS.md failed"; exit 1; }
echo "wrote docs/LEVELS.md, src/Content/Levels/MedalTimes.cs and scripts/levels/"
