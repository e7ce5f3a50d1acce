#!/usr/bin/env bash
# Crash drill for saves: runs the game's save drill (Dev/SaveDrill: collect a daily mission, claim the
# daily reward, buy a car, clear a stage) and kills it, then starts it again to finish, and checks that no
# reward was lost and none paid twice.
#   bash scripts/kill-drill.sh [KILLS] [SEED]      (default 1000 kills, seed 1)
# Half the kills are at a chosen file step of a save (QUORVEL_CRASH_AT), half at a random moment (kill -9).
set -euo pipefail
cd "$(dirname "$0")/.."
kills=${1:-1000}
RANDOM=${2:-1}
exe=${QUORVEL_EXE:-src/Quorvel.Desktop/bin/Release/net10.0/Quorvel}
[ -x "$exe" ] || dotnet build src/Quorvel.Desktop -c Release -nologo -v quiet
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

seed() { # a player with 50000 gold, a done "park 5 times" mission and day 3 of the daily reward to claim
  rm -rf "$1"; mkdir -p "$1/Json"
  printf '0123456789AB' > "$1/Json/uuid"
  printf '{"saveCount":1,"gold":50000}' > "$1/Json/userInfo.json"
  cat > "$1/prefs.json" <<JSON
{"ints":{"DailyMissionType0":0,"DailyMissionCollect0":0,"DailyMissionType1":1,"DailyMissionCollect1":0,
"DailyMissionType2":2,"DailyMissionCollect2":0},
"floats":{"DailyMissionAmount0":5,"DailyMissionProgress0":5,"DailyMissionAmount1":20,"DailyMissionProgress1":0,
"DailyMissionAmount2":5,"DailyMissionProgress2":0},
"strings":{"MissionDay":"$(date +%-d:%-m:%Y)","DailyRewardDay":"1990:1:1:2"}}
JSON
}

drill() { "$exe" --headless --scene Dev/SaveDrill --frames 30 --data-dir "$1" > /dev/null 2>&1; }

check() { # gold 50000 + 1500 (mission) + 100 (daily) - 35000 (car) + 400 (stage) = 17000, one shield more
  python3 - "$1" <<'PY'
import json, sys
d = sys.argv[1]
u = json.load(open(d + "/Json/userInfo.json"))
p = json.load(open(d + "/prefs.json"))
got = (u["gold"], u["itemList"][0], u["carList"][1], u["starList"], p["ints"]["DailyMissionCollect0"],
       p["strings"]["DailyRewardDay"].split(":")[3], p["floats"]["DailyMissionProgress1"],
       p["floats"]["DailyMissionProgress2"])
want = (17000, 4, True, [3], 1, "3", 3, 1)
sys.exit(0 if got == want else "got %r, want %r" % (got, want))
PY
}

seed "$work/count"
steps=$(QUORVEL_CRASH_AT=0 "$exe" --headless --scene Dev/SaveDrill --frames 30 --data-dir "$work/count" 2>&1 >/dev/null | grep -c '^file step')
check "$work/count"
echo "a whole drill takes $steps file steps"
failures=0; by_step=0; by_time=0; journals=0
for ((i = 1; i <= kills; i++)); do
  d="$work/run"; seed "$d"
  if (( i % 2 )); then
    by_step=$((by_step + 1))
    at=$((RANDOM % steps + 1))
    (QUORVEL_CRASH_AT=$at "$exe" --headless --scene Dev/SaveDrill --frames 30 --data-dir "$d" > /dev/null 2>&1 || true) 2> /dev/null
  else
    by_time=$((by_time + 1))
    "$exe" --headless --scene Dev/SaveDrill --frames 30 --data-dir "$d" > /dev/null 2>&1 &
    pid=$!; sleep "0.$(printf '%03d' $((RANDOM % 700)))"; kill -9 "$pid" 2> /dev/null || true; wait "$pid" 2> /dev/null || true
  fi
  [ -e "$d/saves.journal" ] && journals=$((journals + 1))
  drill "$d"
  if ! out=$(check "$d" 2>&1); then failures=$((failures + 1)); echo "kill $i: $out"; fi
done
echo "kills: $kills ($by_step at a file step, $by_time at a random moment); journals finished at start: $journals; failures: $failures"
[ "$failures" -eq 0 ]
