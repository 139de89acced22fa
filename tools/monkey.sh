#!/usr/bin/env bash
# The long endurance run: the seeded monkey over every screen for many frames, and 10,000 scene
# switches with the managed heap held within a tenth of where it stood after 100. ./test.sh runs the
# same tests short. Usage: tools/monkey.sh [FRAMES_PER_SCREEN] [SWITCHES] [SEED]
cd "$(dirname "$0")/.." || exit 1
export SLEIGHBOUND_MONKEY_FRAMES="${1:-100000}"
export SLEIGHBOUND_MONKEY_SWITCHES="${2:-10000}"
export SLEIGHBOUND_MONKEY_SEED="${3:-1225}"
echo "monkey: $SLEIGHBOUND_MONKEY_FRAMES frames a screen, $SLEIGHBOUND_MONKEY_SWITCHES scene switches, seed $SLEIGHBOUND_MONKEY_SEED" >&2
dotnet test tests/Game.Tests --filter "FullyQualifiedName~Endurance.MonkeyRunTests" --logger "console;verbosity=detailed" 2>&1 |
  grep -E "seed [0-9]+:|switches:|Passed |Failed |Error Message|^ +(T|[A-Z][A-Za-z]+): |grew|Total tests|Passed:|Failed:"
exit "${PIPESTATUS[0]}"
