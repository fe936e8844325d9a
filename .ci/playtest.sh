#!/usr/bin/env bash
# Short playtest runs: the monkey on two seeds and the bot once per camp, each with a small frame budget.
# Exits non-zero when any run fails; each failing run has printed its seed and saved a picture of its frame.
set -uo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
log=$(mktemp -d)
pictures=${PLAYTEST_PICTURES:-$log/pictures}
frames=${PLAYTEST_FRAMES:-20000}

if ! dotnet build tools/Inkblade.Playtest -c Release -warnaserror >"$log/build.txt" 2>&1; then
  grep -E "error|warn" "$log/build.txt" | head -20
  exit 1
fi
tool=(dotnet run --project tools/Inkblade.Playtest -c Release --no-build --)

# Runs in the background write their exit code next to their output.
run() {
  local name=$1 code=0
  shift
  timeout 240 "${tool[@]}" "$@" >"$log/$name.txt" 2>&1 || code=$?
  echo "$code" >"$log/$name.rc"
  if [ "$code" -eq 0 ]; then
    tail -1 "$log/$name.txt"
  else
    echo "FAILED ($code): $*"
    grep -E "^(play|monkey)[: ]|Exception" "$log/$name.txt" | tail -12
  fi
}

run monkey1 monkey --seed 1 --frames 3000 &
run monkey2 monkey --seed 2 --frames 3000 &
run killsave killsave --seed 1 --kills 20 &
wait
for camp in 0 1 2; do
  run "play$camp" play --seed $((camp + 1)) --camp "$camp" --frames "$frames" --pictures "$pictures" &
done
wait
failed=$(cat "$log"/*.rc | grep -cv '^0$')
echo "playtest: $failed failed; pictures in $pictures"
[ "$failed" -eq 0 ]
