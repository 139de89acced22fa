#!/usr/bin/env bash
# Plays every level with the slowest and the fastest team (the level-run tests) and writes docs/LEVELS.md
# from what they measured: one line per level with its objective, time, both runs' times and the margin.
cd "$(dirname "$0")/.." || exit 1
figures=$(mktemp -d)
SLEIGHBOUND_LEVEL_FIGURES="$figures" dotnet test tests/Game.Tests --filter "FullyQualifiedName~LevelRunTests.EveryLevelIsWonInsideItsOwnTime" >/dev/null || { echo "a level run failed"; exit 1; }
SLEIGHBOUND_LEVEL_FIGURES="$figures" SLEIGHBOUND_LEVELS_DOC=docs/LEVELS.md dotnet test tests/Game.Tests --filter "FullyQualifiedName~LevelsDoc" >/dev/null || { echo "writing docs/LEVELS.md failed"; exit 1; }
rm -rf "$figures"
echo "wrote docs/LEVELS.md"
