# Helpers for scripts that run the real executable on the current display, in a data folder of their own.
set -euo pipefail
ci=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
executable=$ci/../src/Ambervane.Desktop/bin/Release/net10.0/Ambervane.Desktop
scratch=$(mktemp -d)
export XDG_DATA_HOME=$scratch/data
game=
trap '[[ -z $game ]] || kill -9 "$game" 2>/dev/null; rm -rf "$scratch"' EXIT

fail() {
  echo "FAILED: $*" >&2
  cat "$scratch/console" >&2
  exit 1
}

# wait_until WHAT COMMAND...: polls for up to a minute.
wait_until() {
  local what=$1 deadline=$((SECONDS + 60))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || fail "waited in vain until $what"
    sleep 0.1
  done
}

find_window() { window=$(xdotool search --onlyvisible --name '^Ambervane$'); }
has_exited() { ! kill -0 "$game" 2>/dev/null; }

# Sets $game and $window. It starts in another folder, as it would from a desktop shortcut.
start_game() {
  (cd "$scratch" && exec "$executable") >"$scratch/console" 2>&1 &
  game=$!
  wait_until "the window opens" find_window
}

close_game() {
  "$ci/close-window" "$window"
  wait_until "the game exits" has_exited
  local status=0
  wait "$game" || status=$?
  game=
  ((status == 0)) || fail "the game exited with $status"
  ! grep -q 'Exception' "$scratch/console" || fail "the game logged an exception"
}
